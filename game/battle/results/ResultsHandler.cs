namespace Kettlebrawl.Battle;

/// <summary>Hears whether a listener should treat the coming battle as the last round of a duel.</summary>
public delegate void OnLastRound(bool value);

/// <summary>
/// The end-of-battle director: the match clock and its time-out, the verdicts and their slow motion, the round wins of
/// a duel, the camera shakes, the end slide and what follows it. One lives in every battle scene.
/// </summary>
public sealed partial class ResultsHandler : BaseViewPresenter, IOneOfAKind<ResultsHandler>
{
    /// <summary>Seconds of the team battle's clock while the tutorial is unfinished.</summary>
    private const float TutorialTeamTime = 120f;

    /// <summary>Seconds between looks for the danger zone.</summary>
    private const float ZonePoll = 0.5f;

    /// <summary>The round ledger's key for the bot's side; the player's is 1.</summary>
    private const int BotSide = 2;

    private const int PlayerSide = 1;

    /// <summary>Round wins that take a duel.</summary>
    public const int RoundsToWin = 2;

    private const float NormalStep = 0.02f;

    public static ResultsHandler? instance => OneOfAKind<ResultsHandler>.Current;
    public static OnLastRound? onLastRoundEvent;

    /// <summary>Seconds over which time slows at the end.</summary>
    public float timeScaleTime = 0.6f;

    /// <summary>The time scale of the slow-motion finish.</summary>
    public float endTimeScale = 0.3f;

    public float ppEnableTime = 1f;

    /// <summary>The end slide and its panel.</summary>
    public Animator? endAnim;

    public Node? slidePanel;

    /// <summary>The results screen.</summary>
    public Node? gameOverCanvas;

    /// <summary>The in-battle settings button.</summary>
    public Node? gameSettings;

    public GameSettingsMenu? settingsScript;

    /// <summary>The on-screen controls, which the settings menu hides and shows.</summary>
    public Node? inputCanvas;

    public Node? HUDCanvas;

    /// <summary>The battle's own overlay: the countdown, the revive panel, the spectator's view.</summary>
    public Node? battleScreen;

    /// <summary>Where the results screen stands the hero.</summary>
    public Node? CharPos;

    /// <summary>The hero's plinth, which lays itself out round the quests when they show.</summary>
    public ResultsStage? heroStage;

    public RankBadge? rankBadge;
    public Label? timerText;
    public Node? comboTimeEffect;
    public HealthDamageManager? hdm;
    public MultiplayerManager? mm;
    public ArcadeManagerSC? arcadeManager;
    public FaderToLevel? fader;

    /// <summary>The sway of the battle's camera, which the shakes raise and let fall.</summary>
    public CameraShake? cameraShake;

    /// <summary>The danger zone's holder.</summary>
    public Node? death;

    public bool isUseTimer;

    /// <summary>The clock counts.</summary>
    public bool startTimer;

    /// <summary>Seconds gone.</summary>
    public float time;

    /// <summary>Seconds the clock runs.</summary>
    public float gametime;

    /// <summary>The time-out was handled.</summary>
    public bool sudDeath;

    /// <summary>A timed mode reached its time-out; the ledger ends the match on it.</summary>
    public bool isEnded;

    public bool isMatchEnded;

    /// <summary>A verdict arrived.</summary>
    public bool gameOver;

    /// <summary>The local side lost the match.</summary>
    public bool lose;

    /// <summary>The end is final: no further round follows.</summary>
    public bool otherLeft;

    /// <summary>The round ledger decided the match.</summary>
    public bool isLastRound;

    public bool timeScaleChanging;
    public readonly List<int> updatedList = [];
    public readonly List<int> readyRestart = [];
    public int currentPoints;
    public bool setChar;
    public bool isNext;
    public bool exit;
    public bool showingAds;
    public bool isEndSoundPlayed;
    public int nextLevel = -1;

    /// <summary>Reloads the arena for the room when a round online leaves the match open.</summary>
    public MultiRestart? restart;

    /// <summary>The next round online has been asked for and has not come yet.</summary>
    private bool restarting;

    /// <summary>Heard by the tutorial's last step; nothing raises it.</summary>
    public event Action HomePressed = static () => { };

    private static readonly RemoteCall<int, bool> AddWinCountCall = new("AddWinCount", SentBy.Anyone);
    private static readonly RemoteCall SetSuddenDeathCall = new("SetSuddenDeath", SentBy.Master);

    private NetworkView? view;
    private Sequence? comboRun;

    private static int PlayIndex => Record.playIndex;

    protected override void OnCreated()
    {
        mm = Node.Get<MultiplayerManager>();
        arcadeManager = ArcadeManagerSC.instance.IfExists();
        gametime = GlobalController.instance.IfExists()?.gameSettings.roundTime ?? 60f;
        isUseTimer = Record.isUseTimer;
        ScoreData.eventData.SetPlayEvent();
        view = Node.Get<NetworkView>();
        // Online, the round is filed under the actor the server says sent it, not the one the call names.
        view?.On(AddWinCountCall, OnRoundReport);
        view?.On(SetSuddenDeathCall, SetSuddenDeath);
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.UpdateDeathCamTarget, UpdateDeathCamTarget);
        Listen(GameEvents.WinPanel, YouWin);
        Listen(GameEvents.LosePanel, YouLose);
        Listen(GameEvents.SlideMiddle, OnSlideMiddle);
        Listen(GameEvents.SlideStart, OnSlideStart);
        Listen(GameEvents.StartSpawn, Timer);
        Listen(GameEvents.DamageShakeCam, HitShakeCam);
        Listen(RealtimeEvents.EventRaised, OnEvent);
    }

    protected override void OnStart() => Run(StartSequence());

    /// <summary>A battle left in its slow-motion finish leaves time running as usual.</summary>
    protected override void OnDestroyed()
    {
        Time.Scale = 1f;
        Time.FixedStep = NormalStep;
    }

    private IEnumerable<Wait> StartSequence()
    {
        if (ScoreData.eventData.playEventData is { } mode)
        {
            isUseTimer = mode.isUseTimer;
            gametime = mode.playModeTime;
            if (!Record.isFinishedTut && PlayIndex == (int)EventModeData.PlayMode.TeamV3)
                gametime = TutorialTeamTime;
        }
        timerText.IfExists()?.Node.Parent?.Active = isUseTimer;
        SetTimer();
        yield return Wait.Seconds(0.2f);

        cameraShake ??= FollowCamShake();
        DisableObjects();
        slidePanel ??= endAnim?.Node;
        fader ??= Scenes.Find<FaderToLevel>();

        while (!death.Exists())
        {
            death = Scenes.FindNode("RaidCall");
            if (death is null)
                yield return Wait.Seconds(ZonePoll);
        }
        if (death.Children.Count > 0 && death.Children[0].Get<RaidCall>() is { } zone)
        {
            while (!StaticSettings.IsGameStarted)
                yield return Wait.Seconds(ZonePoll);
            zone.StartRaidCall(gametime);
        }

        if (Realtime.InRoom)
            yield break;
        bool lastRound = Record.matchData.Count > 0 && Record.matchData.ContainsKey(BotSide);
        onLastRoundEvent?.Invoke(lastRound);
    }

    /// <summary>The battle camera's sway, added steady where the camera has none.</summary>
    private static CameraShake? FollowCamShake()
    {
        if (Scenes.FindNode(BattleCamera.Name) is not { } followCam)
            return null;
        return followCam.Get<CameraShake>() ?? followCam.Add(new CameraShake { m_Range = 0f });
    }

    private void DisableObjects()
    {
        time = 0f;
        (slidePanel ?? endAnim?.Node).IfExists()?.Active = false;
        gameOverCanvas.IfExists()?.Active = false;
    }

    protected override void OnUpdate()
    {
        if (startTimer && !gameOver)
        {
            time += Time.Delta;
            if (PlayIndex == (int)EventModeData.PlayMode.Arcade)
                arcadeManager.IfExists()?.ArcadeWarning(gametime - time);
        }
        if (isUseTimer && !sudDeath)
        {
            SetTimer();
            GameTimer();
        }
    }
}
