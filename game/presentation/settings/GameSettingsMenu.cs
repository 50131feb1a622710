namespace Kettlebrawl.Presentation;

/// <summary>
/// The settings and side menu of every menu and battle scene: the settings banner, the sign-in buttons, the
/// game-mode and set-name panels, the exit dialog, the no-internet banner, the way Escape goes, and in an offline
/// battle the watch that gives up a battle left too long without focus or network.
/// </summary>
public sealed partial class GameSettingsMenu : Component
{
    public Widget? SideMenu;

    /// <summary>The exit dialog.</summary>
    public Dialog? ExitUI;

    /// <summary>One per sign-in type, in the order Facebook, play services, Apple.</summary>
    public Button?[] LogoutButtons = [];
    public Button?[] LoginButtons = [];

    public Widget? gameModePanel;
    public Widget? closeGameModeButton;
    public Widget? closeButton;

    public Widget? logoutConfirmation;
    public Label? confirmationText;

    /// <summary>The banner's buttons, hidden while the confirmation is asked.</summary>
    public Widget? buttonsList;

    /// <summary>The screen on which the name editor opens.</summary>
    public Widget? setNamePanel;
    public required Widget settingsBanner;

    /// <summary>The dimming behind the no-internet box.</summary>
    public ColorFill? noInternetBanner;
    public Widget? noInternetInner;
    public Button? closeNoInternet;

    /// <summary>Seconds of every panel animation here but the exit dialog's.</summary>
    public float scaleAnimTime = 0.25f;

    /// <summary>The battle's on-screen controls, found on first use.</summary>
    public Node? controller;

    public required GameSettings settings;
    public LoginUI? loginUI;

    public float startSettingsY;
    public float startGameModeY;
    public ResultsHandler? results;
    public bool isMenu;
    public Label? versionText;

    /// <summary>Says whether a screen of the kit lay over this one at the end of the last frame: Escape is its then.</summary>
    public Func<bool>? coveredByScreen;

    private const float ExitDialogSeconds = 0.2f;
    private const float SecondsBeforeFlee = 2f;
    private const float NoInternetSeconds = 2f;

    private Sequence? networkWatch;
    private float _startedTime;
    private DateTime _lastPauseTime = Clock.Now;
    private DateTime _lastLostNetworkTime = Clock.Now;
    private bool _gamePaused;
    private bool _gameLostNetwork;
    private bool _networkCheckingBusy;
    private Action<bool>? _logoutConfirmation;
    private bool fleeAfterPause;
    private bool coveredLastFrame;

    /// <summary>The name editor, once the set-name panel has first opened it.</summary>
    private ChangeName? nameEditor;

    private bool BannerShown => settingsBanner.Active;

    /// <summary>Whether the name editor is open over the settings.</summary>
    public bool IsNaming => nameEditor is { dialog.Active: true };

    public void OpenSettings()
    {
        Audio.Click();
        GA.Open("Settings");
        GA.Event("user_pause", UtilitySC.SceneName);
        if (isMenu)
        {
            SetLoginButton();
            SetLogoutButton();
        }
        else
            HideAccountButtons();
        settingsBanner.Node.CancelTweens();
        settingsBanner.Active = true;
        settingsBanner
            .TweenAnchoredPosition(settingsBanner.AnchoredPosition with { Y = startSettingsY }, scaleAnimTime)
            .Eased(Ease.OutBack)
            .Then(() => settings.EnableInputAnim(true));
        settings.DrawMenu();
        SetControl(0f);
    }

    public void OpenSettingsFromGame() => OpenSettings();

    public void CloseSettings()
    {
        if (BannerShown)
            Audio.BackButton();
        _CloseSettings();
        SetControl(1f);
        GA.Close("Settings");
    }

    /// <summary>Closes the info box if it is open, and otherwise the banner.</summary>
    public void ClosePanels()
    {
        if (!BannerShown)
            return;
        if (settings.InfoOpen)
        {
            settings.CloseInfo();
            return;
        }
        Time.Scale = 1f;
        CloseSettings();
    }

    public void OpenSideMenu(bool value)
    {
        if (value)
            Audio.Click();
        SideMenu.IfExists()?.Active = value;
    }

    public void GameModeClick()
    {
        if (!gameModePanel.Exists())
            return;
        Audio.Click();
        gameModePanel.Node.CancelTweens();
        gameModePanel.Active = true;
        gameModePanel
            .TweenAnchoredPosition(gameModePanel.AnchoredPosition with { Y = startGameModeY }, scaleAnimTime)
            .Eased(Ease.OutCubic)
            .Then(() => closeGameModeButton.IfExists()?.Active = true);
    }

    public void CloseGameMode()
    {
        if (!gameModePanel.Exists())
            return;
        Audio.BackButton();
        closeGameModeButton.IfExists()?.Active = false;
        gameModePanel.Node.CancelTweens();
        gameModePanel
            .TweenAnchoredPosition(
                gameModePanel.AnchoredPosition with
                {
                    Y = startGameModeY + Screen.Height + 20f,
                },
                scaleAnimTime
            )
            .Then(() => gameModePanel.Active = false);
    }

    public void OpenExitUI()
    {
        if (!ExitUI.Exists())
            return;
        Audio.Click();
        ExitUI.Open();
    }

    /// <summary>True quits the game; false closes the dialog.</summary>
    public void ExitGame(bool value)
    {
        if (value)
        {
            Runtime.RequestQuit();
            return;
        }
        if (!ExitUI.Exists())
            return;
        Audio.Click();
        ExitUI.Close();
    }

    /// <summary>Kept for the buttons that ask for it; quests have a screen of their own.</summary>
    public void OpenQuests() { }

    /// <summary>Finds the battle's controls and shows or hides them. The menu has none.</summary>
    public void ShowController(bool value)
    {
        if (Corvanth.Menu.Menu.Instance.Exists() || FindController() is not { } controls)
            return;
        controls.Active = value;
    }

    /// <summary>Scales the battle's controls; above 0 also shows them.</summary>
    public void SetControl(float value)
    {
        if (Corvanth.Menu.Menu.Instance.Exists() || FindController() is not { } controls)
            return;
        if (controls.Children.Count > 0)
            controls.Children[0].LocalScale = new Vector2(value);
        if (value > 0f && !controls.Active)
            controls.Active = true;
    }

    protected override void OnStart() => Run(BeforeFirstFrame());

    protected override void OnUpdate()
    {
        if (Input.Pressed(Key.Escape) || Input.Pressed(PadButton.Start))
            OnEscape();
    }

    protected override void OnLateUpdate() => coveredLastFrame = coveredByScreen?.Invoke() ?? false;

    protected override void OnDestroyed()
    {
        networkWatch?.Stop();
        networkWatch = null;
        _networkCheckingBusy = false;
    }

    private IEnumerable<Wait> BeforeFirstFrame()
    {
        isMenu = UtilitySC.isMenu;
        _startedTime = Time.Now;
        loginUI.IfExists()?.onSelectScene = OnLoginOK;
        results = ResultsHandler.instance.IfExists();
        LayoutGroup.SettleAll();
        startSettingsY = settingsBanner.AnchoredPosition.Y;
        if (gameModePanel.Exists())
        {
            startGameModeY = gameModePanel.AnchoredPosition.Y;
            gameModePanel.AnchoredPosition += new Vector2(0f, Screen.Height + 20f);
            gameModePanel.Active = false;
        }
        settingsBanner.AnchoredPosition += new Vector2(0f, settingsBanner.Size.Y + 40f);
        settingsBanner.Active = false;
        if (noInternetBanner.Exists())
        {
            noInternetBanner.Color = Color.Clear;
            noInternetBanner.Active = false;
        }
        versionText.IfExists()?.Text = "VERSION " + ApplicationVersion;
        ArtificialIntelligence.Bot.networkIsGood = true;
        networkWatch = Run(WatchNetwork());
        yield return Wait.Seconds(1f);
    }

    public static string ApplicationVersion =>
        typeof(GameSettingsMenu).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Escape in the menu asks whether to quit; in a battle it pauses and resumes.</summary>
    private void OnEscape()
    {
        if (coveredLastFrame)
            return;
        if (isMenu)
        {
            if (ExitUI.Exists() && ExitUI.Active)
                ExitGame(false);
            else
                OpenExitUI();
            return;
        }
        if (BannerShown)
        {
            if (settings.InfoOpen)
                settings.CloseInfo();
            else
            {
                if (Time.Scale != 1f)
                    Time.Scale = 1f;
                CloseSettings();
            }
            return;
        }
        if (!results.Exists() || results.gameOver)
            return;
        if (!UtilitySC.SceneName.StartsWith(UtilitySC.TutScene, StringComparison.Ordinal))
            OpenSettingsFromGame();
    }

    private void _CloseSettings()
    {
        settingsBanner.Node.CancelTweens();
        settings.EnableInputAnim(false);
        if (!BannerShown)
            return;
        settingsBanner
            .TweenAnchoredPosition(
                settingsBanner.AnchoredPosition with
                {
                    Y = startSettingsY + settingsBanner.Size.Y + 40f,
                },
                scaleAnimTime
            )
            .Eased(Ease.In)
            .Then(() => settingsBanner.Active = false);
    }

    /// <summary>Pops a panel open.</summary>
    public void OpenBanner(Widget panel)
    {
        Audio.Click();
        GA.Open(panel.Node.Name);
        panel.Active = true;
        panel.Node.CancelTweens();
        panel.Node.TweenValue(panel.Zoom.X, 1f, scaleAnimTime, t => panel.Zoom = new Vector2(t)).Eased(Ease.OutBack);
    }

    /// <summary>Shrinks a panel away, and switches it off when <paramref name="disable"/>.</summary>
    public void CloseBanner(Widget panel, bool disable)
    {
        if (panel.Zoom.X == 0f)
            return;
        Audio.BackButton();
        panel.Node.CancelTweens();
        panel
            .Node.TweenValue(panel.Zoom.X, 0f, scaleAnimTime, t => panel.Zoom = new Vector2(t))
            .Then(() =>
            {
                if (disable)
                    panel.Active = false;
                GA.Close(panel.Node.Name);
            });
    }

    private Node? FindController()
    {
        if (controller.Exists())
            return controller;
        controller = (results ?? ResultsHandler.instance).IfExists()?.inputCanvas.IfExists()
            ?? Scenes.FindNode("Controls");
        return controller;
    }
}
