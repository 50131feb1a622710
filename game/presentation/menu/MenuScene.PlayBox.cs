/*
 * Lays out the main screen's controls and returns a playBoxSC that knows each moving part and how
 * far it slides away. The menu's handlers must be set before AddPlayBox runs, because it reads
 * them once to decide which buttons show. The mode button gets its content and action later from
 * AddModeBoard, and AddLoadout appends the loadout to ListLayout.
 */
namespace Corvanth.Menu;

// The play box: the column of big buttons, the pass strip, the current mode and the play button.
public static partial class MenuScene
{
    private const float BottomRowHeight = 146f;

    private static playBoxSC AddPlayBox(Widget area, Menu menu)
    {
        Widget left = area.Column(18f).Sized(256f, 560f).At(Anchor.Left, Kit.Margin, 60f).Named("LeftMenu");
        // TODO: the shop, the hero store and the weapon store open from here once they exist; until then their
        // buttons stay hidden.
        left.TileButton("SHOP", Icons.Coins, () => BigShopSC.instance.IfExists()?.OpenShopToGold(), Hue.Gold).Active =
            BigShopSC.instance.Exists();
        // Tested only during the build: AddStores sets storeHandler and weaponHandler, so it has
        // to run first or these two buttons stay hidden.
        left.TileButton("HEROES", Art.Get("heroes/RoninPanda/portrait"), menu.ActiveCharacterStore).Active =
            menu.storeHandler is not null;
        left.TileButton("WEAPONS", Icons.Sword, menu.ActiveEquipWeaponStore, Hue.Green).Active =
            menu.weaponHandler is not null;
        // Has no action here; playBoxSC receives it as mapsButton.
        KitButton maps = left.TileButton("MAPS", Icons.Flag, hue: Hue.Teal);

        Widget pass = area.Panel("Pass").Sized(616f, BottomRowHeight).At(Anchor.BottomLeft, Kit.Margin, 24f);
        pass.Label("WARRIOR PASS", 44f, Palette.Gold, TextAlign.Left).AlongTop(52f, 18f, 30f).Named("PassTitle");
        Bar reservoir = pass.Bar().Sized(420f, 40f).At(Anchor.BottomLeft, 28f, 30f).Named("Reservoir");
        Image coinIcon = pass.Icon(Icons.PassCoin, 80f).At(Anchor.TopRight, -40f, -14f);
        Label refill = pass.Label("", 22f, Palette.Lilac)
            .Sized(150f, 30f)
            .At(Anchor.BottomRight, -6f, 20f)
            .Named("Refill");

        KitButton mode = area.Button("", null, Hue.Plum)
            .Sized(706f, BottomRowHeight)
            .At(Anchor.Bottom, 70f, 24f)
            .Named("Mode");
        // Starts switched off, so the button keeps still until the motion is enabled.
        mode
            .Node.Add(
                new IdleMotion
                {
                    widget = mode,
                    swell = 0.025f,
                    period = 0.9f,
                }
            )
            .Enabled = false;

        KitButton play = area.Button("PLAY", menu.CharStore).Sized(476f, 160f).At(Anchor.BottomRight, -Kit.Margin, 24f);
        play.Caption.FontSize = FontSizes.Huge;
        play.Node.Add(new ButtonTextDisable());
        play.Shines = true;

        // Needs playHandler to be set already; a null one would throw here.
        menu.playHandler!.buttons = [play, mode];
        return new playBoxSC
        {
            coinIcon = coinIcon,
            coinRateText = reservoir,
            nextTimeText = refill,
            modeButton = mode,
            mapsButton = maps,
            LeftMenuLayout = new playBoxSC.LayoutAnim { layout = left, OffsetX = -330f },
            ListLayout =
            [
                new playBoxSC.LayoutAnim { layout = pass, OffsetY = -220f },
                new playBoxSC.LayoutAnim { layout = mode, OffsetY = -220f },
                new playBoxSC.LayoutAnim { layout = play, OffsetX = 560f },
            ],
        };
    }
}
