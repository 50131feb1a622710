/*
 * Builds the map page and the unlock dialog, both hidden, and hands their widgets to one ListMapSC
 * on the logic node. The page starts with no cells: ListMapSC receives AddMapCell as its factory
 * and scroll.Content as the holder for them. Button presses go back to ListMapSC or, for a cell,
 * to its own mapItem.
 */
namespace Corvanth.Menu;

// The map list and its unlock dialog.
public static partial class MenuScene
{
    public static ListMapSC AddMapList(Widget canvas, Node logic)
    {
        // Declared first because the buttons below capture it. It is filled before the method
        // returns, and the lambdas read it only when pressed, so none of them may be called during
        // the build.
        ListMapSC? list = null;
        Page page = canvas.Page("MAPS", () => list!.ShowMapUI(false), Hue.Teal).Hidden();
        ScrollView scroll = page.Body.ScrollGrid(Axis.Vertical, 400f, 330f, gap: 24f).Inset(40f, 10f, 40f, 0f);
        // Repeats the 400 by 330 cell given to ScrollGrid above, so change both together. The wide
        // size equals the normal one.
        scroll.Content.Node.Add(
            new CellLayoutGroup
            {
                cellizeIpad = new Vector2(360f, 300f),
                cellSize = new Vector2(400f, 330f),
                cellSizeWide = new Vector2(400f, 330f),
            }
        );

        Dialog confirm = canvas.Dialog("UNLOCK MAP", 820f, 600f, () => list!.CloseConfirmUnlock()).Named("UnlockMap");
        Image picture = confirm.Body.Well().Sized(530f, 330f).At(Anchor.Top, 0f, 0f).Image(null).Inset(12f);
        // The three buttons share one action, so the press itself does not tell ConfirmUnlock
        // which way of paying was chosen.
        KitButton video = confirm.Buttons.Button("WATCH", () => list!.ConfirmUnlock(), Hue.Blue, Icons.Play);
        KitButton coins = confirm.Buttons.PriceButton(Icons.Coin, 0, () => list!.ConfirmUnlock());
        KitButton souls = confirm.Buttons.PriceButton(Icons.Soul, 0, () => list!.ConfirmUnlock(), Hue.Purple);
        confirm.Active = false;

        list = logic.Add(
            new ListMapSC
            {
                ListMapUI = page,
                confirmUI = confirm,
                closeBtn = page.BackButton,
                randomSprite = Art.Get("modes/any"),
                mapUnlockImg = picture,
                goldText = coins,
                soulText = souls,
                UnlockButton = [video, coins, souls],
                mapHolder = scroll.Content,
                item = AddMapCell,
                scroll = scroll,
            }
        );
        return list;
    }

    /// <summary>
    /// Makes one cell with all its marks in place; mapItem gets them to show or hide. The cell
    /// variable is captured before it is set, as in AddMapList.
    /// </summary>
    private static mapItem AddMapCell(Widget holder)
    {
        mapItem? cell = null;
        SquashButton root = holder.Pressable("Map", () => cell!.SelectMap(), Skin.Panel);
        root.Silent = true;
        Widget well = root.Well().Sized(360f, 210f).At(Anchor.Top, 0f, -20f);
        Image picture = well.Image(null).Inset(10f);
        Label name = root.Label("", FontSizes.Body).AlongBottom(50f, 26f, 20f).Named("MapName");

        Image owned = root.Icon(Icons.Tick, 64f).CenteredAt(Anchor.TopRight, -26f, -26f).Named("Owned");
        // Spans 80 to 176 pixels from the top, ending just where the price tags begin.
        Image padlock = root.Icon(Icons.Lock, 96f).At(Anchor.Top, 0f, -80f).Named("Padlock");
        padlock.Node.Add(
            new IdleMotion
            {
                widget = padlock,
                swell = 0.08f,
                period = 0.7f,
            }
        );
        Image frame = root.Frame();
        frame.Active = false;

        Captioned video = root.Sticker("VIDEO", Hue.Blue).CenteredAt(Anchor.TopLeft, 70f, -22f);
        // The coin and soul tags occupy the same spot, so showing both would print one over the
        // other.
        IconLabel coinTag = root.IconLabel(Icons.Coin, "0", FontSizes.Small).Sized(200f, 56f).At(Anchor.Top, 0f, -176f);
        IconLabel soulTag = root.IconLabel(Icons.Soul, "0", FontSizes.Small).Sized(200f, 56f).At(Anchor.Top, 0f, -176f);
        Captioned any = root.Sticker("ANY MAP", Hue.Gold).CenteredAt(Anchor.TopLeft, 80f, -22f);

        cell = root.Node.Add(
            new mapItem
            {
                nameText = name,
                goldText = coinTag.Caption,
                soulText = soulTag.Caption,
                mapImage = picture,
                lockItem = padlock,
                unlockHolder = owned,
                frame = frame,
                listTag = [null, video, coinTag, soulTag, any],
            }
        );
        return cell;
    }
}
