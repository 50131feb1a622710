/*
 * Assembles the widget tree of the settings and wires it to two components: GameSettings, which
 * holds the switches, control layouts and some buttons, and GameSettingsMenu, which holds the
 * banner and the panels. Build creates the layer and banner, has AddContent fill the banner, adds
 * the surrounding panels and only then creates the menu from the finished pieces. Handlers made
 * along the way share one local variable that stays null until that last step, so none of them may
 * run during building. The order matters in one more place: the info box needs the GameSettings
 * that AddContent returns.
 */
namespace Kettlebrawl.Presentation;

/// <summary>
/// Builds the settings of a menu or a battle scene: the banner that drops from the top with its switches, control
/// layouts and buttons, the info box, the sign-out question, the opponents panel, the exit dialog and the
/// no-internet banner. Every panel has its way back.
/// </summary>
public static partial class SettingsScreen
{
    /// <summary>Above the battle's HUD and controls, which share its layer.</summary>
    private const int LayerOrder = 100;

    /// <summary>
    /// The position of a name is the index handed to SelectControls, so reordering the names
    /// changes what each button selects: "AIM &amp; MOVE" passes 2.
    /// </summary>
    private static readonly string[] LayoutNames = ["FIXED", "FLOATING", "AIM & MOVE", "STICK & KEYS"];

    /// <param name="coveredByScreen">Tells whether another screen lies over this scene's own, for Escape.</param>
    public static GameSettingsMenu Build(Widget canvas, Node logic, Func<bool>? coveredByScreen = null)
    {
        // The lambdas below capture this variable, not its present value. They see the menu once
        // it is assigned near the end; one invoked earlier would dereference null.
        GameSettingsMenu? menu = null;
        // Above the world and the battle's own screens, whatever canvas it is given.
        Widget layer = canvas.Box("Settings");
        layer.Node.AddCanvas(SortingLayer.FightUI, LayerOrder);

        // The banner slides with the dimming that keeps the screen behind it from being pressed.
        ColorFill drop = layer.Shade(0.5f).Named("SettingsBanner");
        Image banner = drop.Panel("Banner").Sized(1180f, 800f).At(Anchor.Top, 0f, -130f);
        banner.Node.Add(new BoardScale { rate = 0.9f });
        banner.Banner("SETTINGS").CenteredAt(Anchor.Top, 0f, -10f);
        // The menu is looked up inside the lambda, at the press, which is why the null-forgiving
        // mark holds here.
        KitButton close = banner.CloseButton(() => menu!.CloseSettings());

        // Must come before AddInfo, which binds a method of the returned object. The two sign
        // buttons come out separately because they go to the menu, not to GameSettings.
        GameSettings settings = AddContent(banner, () => menu!, out KitButton signIn, out KitButton signOut);
        // AddContent attaches the component to the box of buttons, so its node's widget is that
        // box, without the switches and layouts above it.
        Widget buttonsList = settings.Node.Widget!;

        (Widget confirmation, Label question) = AddConfirmation(banner, () => menu!);
        (ColorFill infoBG, Widget infoBanner, Label infoText) = AddInfo(layer, settings);
        // GameSettings existed before the info box did, so these references are filled in
        // afterwards.
        settings.infoBG = infoBG;
        settings.infoBanner = infoBanner;
        settings.infoText = infoText;

        (Widget modePanel, KitButton modeClose) = AddOpponents(layer, logic, () => menu!);
        Dialog exit = AddExit(layer, () => menu!);
        (ColorFill noInternet, Widget inner, KitButton noInternetClose) = AddNoInternet(logic, () => menu!);

        // Starts empty and hidden; the menu receives it as versionText.
        Label version = layer
            .Label("", FontSizes.Small - 6f, Palette.Lilac, TextAlign.Right)
            .Sized(360f, 34f)
            .At(Anchor.BottomRight, -Kit.Margin, 6f)
            .Named("Version");
        version.Active = false;

        // Everything named here must be built by now. The sign-in and sign-out buttons both stand
        // at index 1 of their arrays, with null on either side, so code that walks the arrays has
        // to allow for nulls.
        menu = logic.Add(
            new GameSettingsMenu
            {
                settingsBanner = drop,
                settings = settings,
                closeButton = close,
                buttonsList = buttonsList,
                logoutConfirmation = confirmation,
                confirmationText = question,
                gameModePanel = modePanel,
                closeGameModeButton = modeClose,
                ExitUI = exit,
                noInternetBanner = noInternet,
                noInternetInner = inner,
                closeNoInternet = noInternetClose,
                versionText = version,
                setNamePanel = layer,
                loginUI = LoginUI.Build(layer),
                LoginButtons = [null, signIn, null],
                LogoutButtons = [null, signOut, null],
            }
        );
        // Evaluated afresh at each call, so it follows the panels as they open and close. The
        // sign-out question needs no term, since it lies inside the banner. When the caller gave
        // no callback, the last term counts as false, and the panels and naming alone decide.
        menu.coveredByScreen = () =>
            drop.Active
            || exit.Active
            || modePanel.Active
            || noInternet.Active
            || menu.IsNaming
            || (coveredByScreen?.Invoke() ?? false);
        return menu;
    }

    /// <summary>
    /// Fills the banner from top to bottom with switches, control layouts and two rows of buttons,
    /// collecting in one GameSettings the widgets it has to reach later.
    /// </summary>
    private static GameSettings AddContent(
        Image banner,
        Func<GameSettingsMenu> menu,
        out KitButton signIn,
        out KitButton signOut
    )
    {
        Widget body = banner.Column(26f, Anchor.Top).Inset(50f, 110f, 50f, 40f).Named("Content");

        Widget switches = body.Row(30f).Tall(190f).Named("Switches");
        SettingButton[] buttons =
        [
            Switch(switches, "SOUND", Icons.Sound, SettingType.sound, Hue.Blue),
            Switch(switches, "MUSIC", Icons.Music, SettingType.music, Hue.Purple),
            Switch(switches, "VIBRATION", Icons.Vibration, SettingType.vibro, Hue.Teal),
        ];

        body.Label("CONTROLS", FontSizes.Small, Palette.Lilac).Tall(36f);
        // Four buttons of 250 with three gaps of 18 take 1054 of the 1080 that the side insets
        // leave in the 1180 wide banner, so a fifth would not fit at this size.
        Widget layouts = body.Row(18f).Tall(92f).Named("Layouts");
        // Created before the layout buttons because their handlers call back into it.
        var settings = new GameSettings { buttons = buttons };
        // The spread runs the Select at once and a single time, which matters because the lambda
        // creates the buttons as it goes. Each call has its own index parameter, so no copy is
        // needed for the handler.
        settings.inputButtons =
        [
            .. LayoutNames.Select(
                (name, index) =>
                    layouts
                        .Button(name, () => settings.SelectControls(index), Hue.Blue)
                        .Sized(250f, 92f)
                        .With(button =>
                            button.Caption.Node.Add(new IdleMotion { widget = button.Caption, swell = 0.06f })
                        )
            ),
        ];

        // Two rows of 96, one at the top and one at the bottom, leave 18 between them.
        Widget list = body.Box("Buttons").Tall(210f);
        Widget first = list.Row(24f).AlongTop(96f);
        first.Button("OPPONENTS", () => menu().GameModeClick(), Hue.Green, Icons.People).Named("GameMode").Wide(300f);
        first.Button("SHARE", () => menu().ShareGame(), Hue.Teal, Icons.Share).Named("Share").Wide(230f);
        settings.nameButton = first
            .Button("NAME", () => menu().OpenSetNamePanel(), Hue.Purple, Icons.Pencil)
            .Named("Name")
            .Wide(230f);
        // No handler is passed here; the button is reached through the field, as is the one for
        // leaving the battle.
        settings.info = first.Button("INFO", hue: Hue.Blue, icon: Icons.Info).Named("Info").Wide(230f);
        Widget second = list.Row(24f).AlongBottom(96f);
        signIn = second.Button("SIGN IN", () => menu().LoginSocial(2), Hue.Gold, Icons.Person).Named("SignIn");
        signOut = second.Button("SIGN OUT", () => menu().GoogleLogout(), Hue.Red, Icons.Person).Named("SignOut");
        settings.flee = second.Button("LEAVE BATTLE", hue: Hue.Red, icon: Icons.Exit).Named("Flee").Wide(400f);
        // Attaching the component to this box is what lets Build find the box again through
        // settings.Node.
        return list.Node.Add(settings);
    }

    /// <summary>
    /// Both stickers take the same corner and would cover each other if shown together. They are
    /// handed over as separate fields, so each can be shown or hidden by itself.
    /// </summary>
    private static SettingButton Switch(Widget row, string text, Sprite icon, SettingType type, Hue hue)
    {
        KitButton button = row.TileButton(text, icon, hue: hue).Sized(300f, 180f);
        Captioned on = button.Sticker("ON", Hue.Green).CenteredAt(Anchor.TopRight, -30f, -18f);
        Captioned off = button.Sticker("OFF", Hue.Red).CenteredAt(Anchor.TopRight, -30f, -18f);
        return new SettingButton
        {
            type = type,
            button = button,
            On = on,
            Off = off,
        };
    }
}
