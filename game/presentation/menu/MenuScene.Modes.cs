/*
 * Builds the hidden mode page, fills the current-mode button with its icon and three text lines,
 * and gives both to one EventManagerSC. That manager receives AddModeCard as a factory and the
 * scroll content as the place for the cards. Each card is an EventItemSC over three full-size
 * boxes, for an unlocked, a locked and a newly claimable mode, plus a few widgets that they share.
 * The mode button has to exist already; AddPlayBox makes it without an action and AddModeBoard
 * supplies one.
 */
namespace Corvanth.Menu;

// The mode board, its cards and the current-mode button.
public static partial class MenuScene
{
    private static readonly Vector2 CardSize = new(400f, 640f);

    /// <summary>Pixels of a card's map picture, and from the card's top to the words under it.</summary>
    private const float PictureHeight = 262f;
    /// <summary>
    /// 124 down to the picture, 262 of picture and a gap of 16 give 402, where the text under the
    /// picture starts in all three boxes.
    /// </summary>
    private const float UnderPicture = 124f + PictureHeight + 16f;

    /// <summary>
    /// Fills the given button as well as building the page. The page's back action captures board
    /// while it is still null, which works because it runs only on a press.
    /// </summary>
    private static EventManagerSC AddModeBoard(Widget canvas, KitButton modeButton)
    {
        EventManagerSC? board = null;
        Page page = canvas.Page("GAME MODES", () => board!.Cancel(), Hue.Blue).Hidden();
        ScrollView scroll = page.Body.Scroll(Axis.Horizontal, gap: 36f).Inset(0f, 20f, 0f, 20f);
        scroll.Content.Named("Cards");

        Captioned note = page.Bubble("").Sized(760f, 120f).At(Anchor.Bottom, 0f, 60f).Named("Note");
        note.Active = false;

        modeButton.Icon = null;
        // Ends at 24 + 118 = 142 pixels, so the texts start at 160. At 520 wide they end at 680,
        // inside the 706 of the button that AddPlayBox makes.
        Image icon = modeButton.Icon(null, 118f).At(Anchor.Left, 24f, 4f);
        // Swells while some mode waits to be unlocked.
        icon
            .Node.Add(
                new IdleMotion
                {
                    widget = icon,
                    swell = 0.1f,
                    period = 0.7f,
                }
            )
            .Enabled = false;
        Label title = modeButton.Label("", 52f, align: TextAlign.Left).Sized(520f, 60f).At(Anchor.TopLeft, 160f, -18f);
        Label content = modeButton
            .Label("", FontSizes.Small, Palette.Lilac, TextAlign.Left)
            .Sized(520f, 34f)
            .At(Anchor.BottomLeft, 160f, 46f);
        Label type = modeButton
            .Label("", FontSizes.Small - 4f, Palette.Cyan, TextAlign.Left)
            .Sized(520f, 30f)
            .At(Anchor.BottomLeft, 160f, 14f);

        board = new EventManagerSC
        {
            eventBoard = page,
            eventButton = new EventManagerSC.EventModeButton
            {
                modeImage = icon,
                titleText = title,
                contentText = content,
                modeTypeText = type,
            },
            eventItem = container => AddModeCard(container),
            ListEventTran = [scroll.Content],
            eventScroll = scroll,
            eventModeButton = modeButton,
            LogUI = note,
            logText = note.Caption,
            containerRect = scroll.Content,
        };
        // Set last, when board is assigned; until then a press on the mode button does nothing.
        modeButton.Clicked = () => board.ShowEventUI(true);
        return board;
    }

    /// <summary>
    /// Leaves all three boxes active, so EventItemSC has to choose which one shows. Name and
    /// picture exist once per box, and a change to their layout has to be repeated in each.
    /// </summary>
    private static EventItemSC AddModeCard(Widget container)
    {
        EventItemSC? card = null;
        SquashButton root = container.Pressable("Mode", () => card!.Select(), Skin.Panel).Sized(CardSize.X, CardSize.Y);
        root.Silent = true;

        Widget unlocked = root.Box("Unlocked");
        Image band = unlocked.Image(Skin.Tile(Hue.Grey)).AlongTop(96f, 14f, 14f).Named("Band");
        band.KeepsAspect = false;
        // The left inset of 104 keeps the name clear of the mode icon, which is 112 wide and
        // centred 64 pixels from the card's left edge, so it reaches to 120.
        Label name = band.Label("", 46f).Inset(104f, 8f, 16f, 12f);
        Image picture = unlocked.Well().Sized(360f, PictureHeight).At(Anchor.Top, 0f, -124f).Image(null).Inset(10f);
        Label map = unlocked.Label("", FontSizes.Body).Sized(360f, 44f).At(Anchor.Top, 0f, -UnderPicture).Named("Map");

        Widget locked = root.Box("Locked");
        Image lockBand = locked.Image(Skin.Tile(Hue.Grey)).AlongTop(96f, 14f, 14f);
        lockBand.KeepsAspect = false;
        Label lockName = lockBand.Label("", 46f, Palette.Lilac).Inset(104f, 8f, 16f, 12f);
        Widget lockWell = locked.Well().Sized(360f, PictureHeight).At(Anchor.Top, 0f, -124f);
        Image lockPicture = lockWell.Image(null).Inset(10f);
        lockPicture.Grey = true;
        // Added after the grey picture so that it lies on top of it.
        lockWell.Icon(Icons.Lock, 110f).Named("Padlock");
        Label lockText = locked
            .Label("", FontSizes.Small)
            .Sized(360f, 90f)
            .At(Anchor.Top, 0f, -UnderPicture)
            .Named("Requirement");

        Widget ready = root.Box("Ready");
        Image readyBand = ready.Image(Skin.Tile(Hue.Grey)).AlongTop(96f, 14f, 14f);
        readyBand.KeepsAspect = false;
        Label readyName = readyBand.Label("", 46f).Inset(104f, 8f, 16f, 12f);
        Widget readyWell = ready.Well().Sized(360f, PictureHeight).At(Anchor.Top, 0f, -124f);
        // Added before the picture so that it lies behind it. At 420 square it is larger than the
        // 360 by 262 well, and its rays reach past the edges.
        Image shine = readyWell.Image(Skin.Burst, Color.White.WithAlpha(0.45f)).Sized(420f).Named("Shine");
        ready.Node.Add(
            new ShineRotate
            {
                banner = ready,
                shine = shine,
                shineSpeed = -16f,
            }
        );
        Image readyPicture = readyWell.Image(null).Inset(10f);
        ready.Sticker("NEW!", Hue.Green).CenteredAt(Anchor.TopRight, -56f, 4f).Pulses(0.08f, 0.6f);
        ready
            .Label("CLICK TO CLAIM", FontSizes.Body, Palette.Gold)
            .Sized(360f, 44f)
            .At(Anchor.Top, 0f, -UnderPicture)
            .Pulses();

        // From here on the widgets hang on the root instead of a box, so they stay visible
        // whichever box is shown and are added last to lie above it.
        Image modeIcon = root.Icon(null, 112f).CenteredAt(Anchor.TopLeft, 64f, -62f).Named("ModeIcon");
        Image deco = root.Icon(null, 54f).CenteredAt(Anchor.TopRight, -38f, -150f).Named("Deco");
        // What the mode asks of the player, between the map and the mode's type; a locked card tells its cups there.
        Label about = root.Label("", FontSizes.Small - 4f, Palette.Lilac)
            .Sized(340f, 70f)
            .At(Anchor.Top, 0f, -UnderPicture - 48f)
            .Named("About");
        Label mode = root.Label("", FontSizes.Small).Sized(360f, 38f).At(Anchor.Bottom, 0f, 74f).Named("ModeType");
        Label time = root.Label("", FontSizes.Small - 4f, Palette.Lilac)
            .Sized(360f, 34f)
            .At(Anchor.Bottom, 0f, 30f)
            .Named("Timer");

        // Every widget that changes with the mode or its state is passed here; the fixed ones,
        // such as the padlock and the claim line, need no field.
        card = root.Node.Add(
            new EventItemSC
            {
                LockUI = locked,
                NewUnlockUI = ready,
                UnlockUI = unlocked,
                eventNameText = name,
                eventContentText = map,
                aboutText = about,
                lockNameText = lockName,
                lockContentText = lockText,
                NewEventText = readyName,
                modeText = mode,
                timeText = time,
                icon = modeIcon,
                decoIcon = deco,
                boxTitleImage = band,
                newUnlockBoxImage = readyBand,
                eventImage = picture,
                lockEventImage = lockPicture,
                newEventImage = readyPicture,
            }
        );
        return card;
    }
}
