/*
 * Composes the weapon panel's widget tree once and gives the controller the pieces it later
 * drives: the slide, the scroll row, an icon factory, the board sprites and the detail view.
 * Nothing is kept here; the buttons call straight into the controller, and WeaponPanelView.Show
 * fills the empty labels, pictures and prices for the gun it is given. Build lays out the row and
 * the detail area, AddDetail fills that area, and AddStage makes the spot where the view places
 * the hero. MakeIcon is only handed over, so no gun cell exists until the controller asks for one.
 */
namespace CharacterStore;

/// <summary>
/// Builds the hero store's weapon panel: the guns in a scrolling row, and the chosen gun's level, tier, fields and
/// the buttons that unlock or upgrade it.
/// </summary>
public static class WeaponPanelTemplate
{
    /// <summary>
    /// The height also lays out the panel: the row takes 196 + 16 = 212 pixels and the detail area
    /// starts at 196 + 36 = 232, which leaves 20 between them. Change it and both follow.
    /// </summary>
    private const float IconWidth = 208f;
    private const float IconHeight = 196f;

    /// <summary>Pixels of the hero's stage under the fields, and canvas pixels per world unit of the hero.</summary>
    private static readonly Vector2 StageSize = new(780f, 300f);

    private const float FigureScale = 22f;

    /// <summary>Field rows that the detail area can show; no gun upgrades more fields.</summary>
    private const int FieldRows = 4;

    /// <summary>Adds the panel under <paramref name="parent"/>, hidden behind a slide, to the store's controller.</summary>
    public static void Build(Widget parent, CellMaker maker, Action back)
    {
        Widget holder = parent.Box("WeaponStore");
        Page page = holder.Page("WEAPONS", back, Hue.Green).Named("WeaponStorePage");
        Animator slide = PanelMotion.Slide(page, new Vector2(0f, -1080f));
        holder.Node.Add(slide);
        // Sits on the page's node, so the save is tied to the page being deactivated and not to
        // one particular button.
        page.Node.Add(new StoreClosing { closed = maker.SaveCurrentCharacterWeapon });
        page.Corner.Pill(Icons.Soul).Named("WeaponSouls").Node.Add(new BalanceFollower { souls = true });
        page.Corner.Pill(Icons.Coin).Named("WeaponCoins").Node.Add(new BalanceFollower());

        ScrollView row = page.Body.Scroll(Axis.Horizontal, 16f).AlongTop(IconHeight + 16f).Named("GunRow");
        Image detail = page.Body.Panel("GunDetail").Inset(top: IconHeight + 36f);

        // Must get the same animator that was added to the holder, since the controller reaches
        // the panel's slide through this handler.
        maker.weaponHandler = new StoreAnimationHandler { storeHolder = slide };
        maker.weaponScroll = row;
        // A single container, so the one scrolling row takes all the gun cells.
        maker.ListWPTran = [row.Content];
        maker.weaponIcon = MakeIcon;
        maker.weaponBoxSprites =
        [
            Skin.Tile(Hue.Blue),
            Skin.Tile(Hue.Green),
            Skin.Tile(Hue.Purple),
            Skin.Tile(Hue.Gold),
        ];
        maker.weaponView = AddDetail(detail, maker);
    }

    private static WeaponEquipIconSC MakeIcon(Widget container)
    {
        SquashButton press = container.Pressable("GunCell").Sized(IconWidth, IconHeight);
        Image board = press.Image(Skin.Tile(Hue.Blue)).Named("Board");
        // The bottom inset of 58 keeps the picture clear of the name plate, which is 56 high.
        Image icon = press.Image(null).Inset(22f, 18f, 22f, 58f).Named("Gun");
        Label name = press.Box("NamePlate").AlongBottom(56f).Label("", FontSizes.Small - 6f).Inset(10f, 0f, 10f, 8f);
        Image padlock = press.Icon(Icons.Lock, 64f).At(Anchor.TopRight, 6f, 8f).Named("GunLock").Hidden();
        Image frame = press.ChosenFrame();
        var cell = press.Node.Add(
            new WeaponEquipIconSC
            {
                boardImg = board,
                iconImg = icon,
                weaponName = name,
                frame = frame,
                padlock = padlock,
            }
        );
        // Wired last because the handler is a method of the cell, which can be made only after the
        // widgets it holds.
        press.Clicked = cell.SelectWeapon;
        return cell;
    }

    private static WeaponPanelView AddDetail(Widget detail, CellMaker maker)
    {
        Widget left = detail.Box("GunSummary").AlongLeft(560f).Column(14f, Anchor.Top).Inset(34f, 30f, 10f, 30f);
        Label name = left.Label("", FontSizes.Heading).Sized(520f, 64f).Named("GunName");
        Image icon = left.Image(null).Sized(360f, 220f).Named("GunPicture");
        icon.Bobs();
        Widget stars = left.Row(10f).Sized(240f, 70f).Named("Stars");
        // The spread runs the query at once, so exactly three stars are made, the number
        // WeaponPanelView counts tiers with. Kept as a lazy query, it would add new stars on each
        // pass.
        Image[] tierStars = [.. Enumerable.Range(0, 3).Select(_ => stars.Icon(Icons.StarEmpty, 64f))];
        Bar level = left.Bar(Hue.Gold).Sized(480f, 52f).Named("GunLevel");
        left.Spacer();
        left.Button("PREVIEW", maker.ShowPreview, Hue.Gold, Icons.Play).Sized(360f, 96f).Named("PreviewGun");

        // Fits between the side columns: 590 clears the 560 of the summary and 470 clears the 440
        // of the buying column, with 30 pixels to spare on both sides.
        Widget fields = detail.Column(12f, Anchor.Top).Inset(590f, 40f, 470f, 30f).Named("GunFields");
        // The view addresses these rows by index. Four rows of 92 with three gaps of 12 take 404
        // pixels.
        WeaponField[] rows = [.. Enumerable.Range(0, FieldRows).Select(_ => WeaponField.Add(fields, 820f, 92f))];
        Widget stage = AddStage(detail);

        Widget right = detail.Box("GunBuy").AlongRight(440f).Box("Inner").Inset(10f, 30f, 34f, 30f);
        // The upgrade, unlock and not-for-sale holders share the same space, so no more than one
        // may be active. WeaponPanelView.Show sets all three together, and turns all three off for
        // an owned gun at tier 3, when the maxed note shows instead.
        Widget upgrade = right.Column(16f, Anchor.Top).Named("UpgradeHolder");
        upgrade.Label("UPGRADE", FontSizes.Body).Sized(400f, 50f);
        // The price of 0 is a placeholder until Show writes the text. Of the two upgrade buttons
        // Show leaves on the one that matches the price's type, while a locked gun may offer both
        // unlock buttons.
        KitButton upGold = upgrade
            .PriceButton(Icons.Coin, 0, maker.UpgradeByGold)
            .Sized(360f, 100f)
            .Named("UpgradeGold");
        KitButton upSoul = upgrade
            .PriceButton(Icons.Soul, 0, maker.UpgradeBySoul, Hue.Purple)
            .Sized(360f, 100f)
            .Named("UpgradeSoul");
        Widget unlock = right.Column(16f, Anchor.Top).Named("UnlockHolder");
        unlock.Label("UNLOCK", FontSizes.Body).Sized(400f, 50f);
        KitButton unGold = unlock.PriceButton(Icons.Coin, 0, maker.UnlockByGold).Sized(360f, 100f).Named("UnlockGold");
        KitButton unSoul = unlock
            .PriceButton(Icons.Soul, 0, maker.UnlockBySoul, Hue.Purple)
            .Sized(360f, 100f)
            .Named("UnlockSoul");
        Widget notSale = right.Box("NotSaleHolder").AlongTop(220f);
        Label notSaleText = notSale.Label("", FontSizes.Small, Palette.Gold).Inset(10f);
        Label maxed = right.Label("MAXED OUT", FontSizes.Heading, Palette.Gold).AlongTop(120f).Named("Maxed");
        maxed.Pulses();
        // Added to the column itself and not to a holder, so it stays whichever holder is showing.
        right.Button("DETAILS", maker.OnWeaponClick, Hue.Blue, Icons.Info).Sized(360f, 96f).At(Anchor.Bottom, 0f, 10f);

        // The stage and the figure scale are not required members, so the compiler would not
        // report them missing: without a stage the view shows no hero, and without the scale it
        // falls back to 1.
        return detail.Node.Add(
            new WeaponPanelView
            {
                weaponName = name,
                weaponIcon = icon,
                weaponLevel = level,
                tierStars = tierStars,
                upgradeFields = rows,
                UpgradeHolder = upgrade,
                UnlockHolder = unlock,
                NotSaleHolder = notSale,
                UpgradeGoldButton = upGold,
                UpgradeSoulButton = upSoul,
                UnlockGoldButton = unGold,
                UnlockSoulButton = unSoul,
                notSaleText = notSaleText,
                maxedNote = maxed,
                stage = stage,
                figureScale = FigureScale,
            }
        );
    }

    /// <summary>Under the fields, the player's hero on a plinth, where it holds the gun that it fights with.</summary>
    private static Widget AddStage(Widget detail)
    {
        Widget stage = detail.Box("GunStage").Sized(StageSize.X, StageSize.Y).At(Anchor.Bottom, 60f, 24f);
        stage.Burst(StageSize.Y * 1.3f, Palette.Cyan.WithAlpha(0.12f)).At(Anchor.Bottom, 0f, -60f);
        stage.Image(Skin.Pedestal).Sized(330f, 94f).At(Anchor.Bottom, 0f, 0f).Named("Plinth");
        // Returns this point of no size, not the stage, as the parent for the hero. At 56 pixels
        // up it lies within the plinth's height of 94, so the figure stands on the plinth and not
        // at its lower edge.
        return stage.Box("Feet").Sized(0f).At(Anchor.Bottom, 0f, 56f);
    }
}
