namespace Corvanth.Menu;

/// <summary>
/// The "Menu" scene: the player's hero on a plinth under turning rays, the balances, the big buttons, the pass
/// strip, the current mode and the play button, with the mode board, the map list and the settings over them.
/// </summary>
public static partial class MenuScene
{
    /// <summary>Canvas pixels per world unit of the hero on show.</summary>
    private const float HeroScale = 50f;

    /// <summary>The hero's feet, from the middle of the screen.</summary>
    private static readonly Vector2 Feet = new(0f, -238f);

    public static void Build(Scene scene)
    {
        FaderToLevel.AddTo(scene);
        Widget canvas = scene.AddCanvas("Menu");
        Backdrop sky = canvas.Backdrop();
        (sky.Halo, sky.Focus) = (true, new Vector2(0f, 30f));

        Node logic = scene.Add("Menu");
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        // Before the plinth and the store are made, so that a trial's hero is not what they show.
        record.EndTrial();
        record.currentData ??= record.GetCurrentObject();
        var hero = logic.Child("Hero").Add(new Character { data = record.currentData });
        var store = logic.Add(new StoreCharacters { charObject = hero });

        HeroSpineController figure = AddStage(canvas, record.GetCurrentType());
        Widget top = canvas.Box("Top");
        PlayerProfileSC header = PlayerProfileSC.Build(top);
        Widget profile = header.Node.Widget!;
        var (coins, souls, settingsButton) = AddCorner(top);

        Widget playArea = canvas.Box("PlayBox");
        var menu = new Menu
        {
            store = store,
            ProfileHolderUI = profile,
            playHandler = new StoreAnimationHandler(),
            heroFigure = figure,
        };
        AddStores(canvas.Box("Stores"), logic, menu, store);
        playBoxSC playBox = AddPlayBox(playArea, menu, out KitButton mapsButton);
        store.playBox = menu.playBox = playBox;
        playBox.ListUnlockButton.AddRange(store.unlockButtons);
        playBox.powerBtn = store.powerButton;
        logic.Add(playBox);

        EventManagerSC board = AddModeBoard(canvas, playBox.modeButton!);
        logic.Add(board);
        ListMapSC maps = AddMapList(canvas, logic);
        mapsButton.Clicked = () => maps.ShowMapUI(true);

        CoinsHandler coinsHandler = logic.Add(new CoinsHandler { coinsText = coins.Caption });
        SoulsHandler soulsHandler = logic.Add(new SoulsHandler { soulsText = souls.Caption });
        RewardScreens.Build(canvas, coinsHandler, soulsHandler, playBox, profile);
        menu.settingsMenu = AddSettings(canvas, logic, settingsButton, () =>
            board.eventBoard.Active
            || maps.ListMapUI.Active
            || maps.confirmUI.Active
            || CellMaker.IsOpen
            || RewardScreens.AnyOpen
        );
        // The header's name editor opens over the big buttons and the play strip, which come after the header.
        header.canvas = canvas.Box("ProfileDialogs");
        logic.Add(menu);
    }

    private static playBoxSC AddPlayBox(Widget area, Menu menu, out KitButton maps)
    {
        playBoxSC box = PlayBoxTemplate.Build(
            area,
            menu.CharStore,
            [
                new(
                    "SHOP",
                    Icons.Coins,
                    Hue.Gold,
                    () => BigShopSC.instance.IfExists()?.OpenShopToGold(),
                    BigShopSC.instance.Exists()
                ),
                new(
                    "HEROES",
                    Art.Get("heroes/RoninPanda/head"),
                    Hue.Blue,
                    menu.ActiveCharacterStore,
                    menu.storeHandler is not null
                ),
                new("WEAPONS", Icons.Sword, Hue.Green, menu.ActiveEquipWeaponStore, menu.weaponHandler is not null),
                new("MAPS", Icons.Flag, Hue.Teal, null),
            ]
        );
        maps = box.leftButtons[^1];
        AddLoadout(area, box);
        // The play box's buttons are blocked while a store lies over them, not while the play box itself is shown.
        Button?[] blocked = [box.playButton, box.modeButton, .. box.leftButtons];
        foreach (
            StoreAnimationHandler? store in new[] { menu.storeHandler, menu.weaponHandler, menu.charLevelUpHandler }
        )
            store?.buttons = blocked;
        return box;
    }

    private static HeroSpineController AddStage(Widget canvas, HeroType hero)
    {
        Widget stage = canvas.Box("Stage").Sized(0f).At(0f, 0f);
        stage.Node.Add(new LayoutScale { rateipad = 0.85f, rateWide = 1f });
        Label name = stage
            .Label(UtilitySC.StringTypeToName(hero.ToString()).ToUpperInvariant(), FontSizes.Title + 6f)
            .Named("HeroName")
            .Sized(900f, 110f)
            .At(0f, 352f)
            .PopsIn(0.1f);
        // A gentle arch over the hero's head.
        name.Node.Add(new curveText { curveForText = [(0f, -8f), (450f, 8f), (900f, -8f)] });
        stage.Image(Skin.Pedestal).Sized(532f, 152f).At(Feet.X, Feet.Y - 18f).Named("Plinth");
        stage
            .Image(Shapes.Disc, Palette.Ink.WithAlpha(0.22f))
            .Sized(300f, 46f)
            .At(Feet.X + 10f, Feet.Y + 2f)
            .Named("Shadow")
            .KeepsAspect = false;
        return HeroFigure.Place(hero, stage.Node, HeroScale, Feet);
    }

    private static (Pill Coins, Pill Souls, KitButton Settings) AddCorner(Widget top)
    {
        Widget corner = top.Box("Corner").Sized(900f, 100f).At(Anchor.TopRight, -Kit.Margin, -16f);
        KitButton settings = corner.IconButton(Icons.Menu).At(Anchor.Right).Named("Settings");
        Pill souls = corner.Pill(Icons.Soul).At(Anchor.Right, -128f, 0f).Named("Souls");
        souls.Amount = PlayerGlobalSettings.Instance.souls;
        Pill coins = corner.Pill(Icons.Coin).At(Anchor.Right, -400f, 0f).Named("Coins");
        coins.Amount = PlayerGlobalSettings.Instance.points;
        return (coins, souls, settings);
    }
}
