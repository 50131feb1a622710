/*
 * Runs the start-up as a chain: OnStart calls CallStart, which queues WaitAndContinue; that
 * reports to analytics and then leads, directly or by way of the consent panel or the ads, to
 * ContinueStart. From there an abandoned onboarding is wiped and restarted, while any other player
 * has the stored sign-in replayed before SelectScene picks tutorial or menu. Several callbacks can
 * reach these steps more than once, so calledStart and sceneChosen let the sequence and the scene
 * choice happen only once.
 */
namespace Kettlebrawl.Foundation;

/// <summary>Takes the game from its first scene to the menu or, for a new or reset player, to the tutorial.</summary>
public sealed partial class SceneSelector : KettleAds
{
    public const string SignInFailedNotice = "Check your connection and try again";

    private const float SecondsBeforeAnalytics = 0.5f;
    private const float SecondsAfterAnalytics = 1f;
    private const float SecondsBeforeTutorial = 0.7f;

    /// <summary>The node of the consent panel.</summary>
    public Node? gdpr;
    public FaderToLevel? fader;
    public LoginUI? loginUI;

    /// <summary>
    /// Set by the first CallStart and never cleared, so the timed sequence cannot be queued twice.
    /// </summary>
    private bool calledStart;
    /// <summary>
    /// Shared by ContinueStart and SelectScene; whichever sets it first owns the scene change, and
    /// a late sign-in callback then does nothing.
    /// </summary>
    private bool sceneChosen;

    public void CallStart()
    {
        AppDebug.Log("CallStart");
        if (calledStart)
            return;
        calledStart = true;
        AsyncFileManager.Instance.Enqueue(() => Run(WaitAndContinue()));
    }

    /// <summary>The onboarding check, then the stored sign-in, then the scene choice.</summary>
    public void ContinueStart()
    {
        AppDebug.Log("ContinueStart");
        // An open notice holds the start here; ShowUpdateUI sets updateUI to null before it calls
        // back, or the start would never go on.
        if (sceneChosen || updateUI is not null)
            return;
        // With customMenu 5 and tutorialsFinished 1 the player is reset; with 5 and 2 the start
        // goes on, as it does for a new player with customMenu 0.
        if (Onboarding.WasAbandoned(Record))
        {
            // Set before the delayed sequence starts, because its waits leave time for another
            // call to choose a scene.
            sceneChosen = true;
            ClearData();
            Run(DelaySelectScene());
            return;
        }

        PreferenceFile preferences = Preferences.Encrypted;
        preferences.SetInt("LoginCount", preferences.GetInt("LoginCount") + 1);
        PlayFabPlayer.LoginType = preferences.GetInt("GameLoginType", -1);
        AppDebug.Log($"login {PlayFabPlayer.LoginType}{Record.LoggedIn}");
        ReplayLogin();
    }

    /// <summary>Goes on to the tutorial or the menu. Only the first call counts.</summary>
    public void SelectScene()
    {
        if (sceneChosen)
            return;
        sceneChosen = true;
        if (Onboarding.NeedsTutorial(Record))
        {
            Run(DelaySelectScene());
            return;
        }
        loginUI.IfExists()?.HideProgress();
        LoadMenu();
    }

    public void LoadMenu()
    {
        Record.LoginType = PlayFabPlayer.LoginType;
        GoTo(UtilitySC.MenuScene);
    }

    /// <summary>Deletes the player's files and preferences.</summary>
    public void ClearData()
    {
        AppDebug.Log("ClearData");
        FileStore.Wipe();
    }

    public override void OpenGDPR()
    {
        // Without a panel no answer could arrive, so the start is carried on from here directly.
        if (gdpr.Exists())
            gdpr.Active = true;
        else
            Initialize(consent: true);
    }

    protected override void AfterAdIntegration() => ContinueStart();

    protected override void OnCreated()
    {
        base.OnCreated();
        AppDebug.Log("SceneSelector awake");
        // Wired at creation, so that both ends of a sign-in have somewhere to return to before
        // ReplayLogin can begin one.
        loginUI?.onSelectScene = SelectScene;
        loginUI?.onSignInFailed = GoOnWithoutSignIn;
    }

    protected override void OnActivated()
    {
        BackendClient.TitleId = ServiceSettings.Current.TitleId;
        AppDebug.Log("SceneSelector enabled");
        Rng.Reseed();
    }

    protected override void OnStart()
    {
        AppDebug.Log("Scene selector start");
        GADebug.DisableGADebug();
        CallStart();
    }

    private static void ReportEntry()
    {
        if (!Preferences.Plain.GetBool("FirstEnterGame"))
        {
            Preferences.Plain.SetBool("FirstEnterGame", true);
            GA.FirstEnterGame();
        }
        GA.EnterGame(Clock.Now);
    }

    private IEnumerable<Wait> WaitAndContinue()
    {
        AppDebug.Log("WaitAndContinue");
        yield return Wait.Seconds(SecondsBeforeAnalytics);
        AnalyticsFile.Initialize();
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(SecondsAfterAnalytics);

        ReportEntry();
        GADebug.Initialize();
        AppDebug.Log("Game start from scene selector");
        // A player who has not agreed yet is asked first, and the answer goes on with the start.
        if (!Record.gdpr)
            OpenGDPR();
        else if (GlobalController.instance.useAds)
            InitAdSDK();
        else
            ContinueStart();
    }

    /// <summary>The panel calls back when a sign-in has ended, one way or the other.</summary>
    private void ReplayLogin()
    {
        // A stored type outside this range has no sign-in to replay, so the player goes straight
        // on as logged out.
        if (PlayFabPlayer.LoginType is < PlayFabPlayer.LOGIN_TYPE_FACEBOOK or > PlayFabPlayer.LOGIN_TYPE_APPLE)
        {
            Record.LoggedIn = false;
            SelectScene();
        }
        else if (!loginUI.Exists() || !UtilitySC.NetworkIsOK())
            GoOnWithoutSignIn();
        else if (PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE)
            loginUI.LoginGoogle();
        else if (PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_APPLE)
            loginUI.LoginApple2(silent: true);
        else
            loginUI.LoginFacebook();
    }

    private void GoOnWithoutSignIn()
    {
        // A failed sign-in never blocks the game: the player sees the note and still gets a scene.
        GlobalController.instance.ShowLogUI(SignInFailedNotice);
        SelectScene();
    }

    /// <summary>Makes the player new again, in memory, and goes to the tutorial.</summary>
    private IEnumerable<Wait> DelaySelectScene()
    {
        AppDebug.Log("DelaySelectScene: 1");
        // Must be tested before customMenu becomes 0 below; a new player at stage 0 skips the
        // clearing.
        if (Record.customMenu >= 1)
        {
            GlobalController.instance.ClearPersistentData();
            yield return Wait.Frame;
            UpgradesData.Instance.ClearData();
            yield return Wait.Frame;
        }

        Record.customMenu = 0;
        Record.controlsType = (int)InputType.floatJoysticks;
        Record.tutorialsFinished = 0;
        Record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        Record.selectedType = HeroType.TinyKnight;
        Record.LoadSelectedCharacter();
        yield return Wait.Seconds(SecondsBeforeTutorial);

        // LoadGamePrefs leaves an existing record alone, so the values just reset are not read
        // over.
        GlobalController.instance.LoadAllData();
        yield return Wait.Frame;
        UpgradesData.Instance.Load();
        yield return Wait.Frame;
        GoTo(UtilitySC.TutScene);
    }

    private void GoTo(string scene)
    {
        // Falls back on a plain load when there is no fader, so the scene still changes.
        if (fader.Exists())
            fader.FadeToLevel(scene, multi: false, multiRestart: false);
        else
            Scenes.LoadAsync(scene);
    }
}
