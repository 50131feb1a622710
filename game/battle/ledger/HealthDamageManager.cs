namespace Kettlebrawl.Battle;

/// <summary>
/// The battle's ledger and referee: who is in the fight, what each has dealt and suffered, who died, and when the
/// battle is over. One lives in every battle scene.
/// </summary>
public sealed partial class HealthDamageManager : Component, IOneOfAKind<HealthDamageManager>
{
    /// <summary>Seconds between roll calls while the fighters are still arriving.</summary>
    private const float RollCallInterval = 0.1f;

    /// <summary>Seconds before the first roll call, so that every spawner has had its turn.</summary>
    private const float RollCallDelay = 0.5f;

    /// <summary>Seconds between the set-ups of two teams' partners.</summary>
    private const float PartnerStep = 0.1f;

    public static HealthDamageManager? instance => OneOfAKind<HealthDamageManager>.Current;

    /// <summary>One record per fighter, in registration order. Offline only.</summary>
    public readonly List<PlayerInfo> ListPlayerInfo = [];

    /// <summary>Every fighter now in play; a fighter leaves when it dies and comes back when revived.</summary>
    public readonly Dictionary<Target, Health> healthDict = [];

    public readonly Dictionary<Target, DamageStruct> damageAmount = [];

    /// <summary>The damage table's keys in insertion order; the dead leave it.</summary>
    public readonly List<Target> damageAmountKeys = [];

    /// <summary>Pairs mode: the pairs other than the local one that still stand.</summary>
    public readonly Dictionary<int, List<PlayerInfo>> ListOtherTeam = [];

    /// <summary>The fallen, in order of death.</summary>
    public readonly List<Health> ListDeathPlayer = [];

    public readonly List<Target> bots = [];

    /// <summary>The fighters found at the start, and those revived since.</summary>
    public readonly List<Target> targets = [];

    public readonly List<PlayerInfo> PlayerTeamInfo = [];
    public readonly List<PlayerInfo> EnemyTeamInfo = [];
    public readonly List<PlayerInfo> ListDeadPlayerInfo = [];
    public readonly List<PlayerInfo> PlayerResultTeamInfo = [];

    /// <summary>Records whose death has been dealt with and that have not come back: a death counts once a life.</summary>
    public readonly List<PlayerInfo> ListRealTimeRevive = [];

    /// <summary>What the local player's quick shot may aim at.</summary>
    public readonly List<Health> ListTargets = [];

    public readonly List<RevivePlayerSC> ListRevivePlayers = [];

    /// <summary>The battle runs in the tutorial.</summary>
    public bool tutorial;

    /// <summary>The outcome is decided: from now on no hit is booked and no death is dealt with.</summary>
    public bool finished;

    public bool firstBlood;

    /// <summary>Everyone has been announced.</summary>
    public bool allTargets;

    public bool isWarningSound;
    public bool isCheckingRank;

    /// <summary>A spectator camera switch is cooling down.</summary>
    public bool isSetCam;

    /// <summary>The match board has run to its end.</summary>
    public bool isMatchEnd;

    /// <summary>The match board has begun; bots and gem spawners stop when they see it.</summary>
    public bool isCheckingEnd;

    public bool isCheckingTarget;

    public NetworkView? photonView;
    public Target? currentPlayerTarg;
    public PlayerInfo? localPlayer;

    /// <summary>Whom the camera follows once the local player is down.</summary>
    public Node? camTransform;

    public Target? currentCamTarget;

    private static int PlayIndex => Record.playIndex;

    private static EventModeData.EventData? PlayEvent => ScoreData.eventData.playEventData;

    /// <summary>How many fighters a battle of this mode holds; the ledger waits for exactly that many.</summary>
    public static int ExpectedFighters(int playIndex) =>
        playIndex switch
        {
            <= (int)EventModeData.PlayMode.Arcade => 1,
            (int)EventModeData.PlayMode.BattleRoyal => 10,
            (int)EventModeData.PlayMode.TeamV3 => 6,
            (int)EventModeData.PlayMode.DualShowdown => 8,
            _ => 2,
        };

    /// <summary>The modes that rank everyone live and feed the kills.</summary>
    private static bool IsBoardMode(int playIndex) =>
        playIndex
            is (int)EventModeData.PlayMode.TeamV3
                or (int)EventModeData.PlayMode.BattleRoyal
                or (int)EventModeData.PlayMode.DualShowdown;

    protected override void OnCreated()
    {
        tutorial = UtilitySC.isTutorial;
        photonView = Node.Get<NetworkView>();
        photonView?.On(DamageCall, UpdateDamageAmountNetwork);
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.UpdateHealthManager, UpdateHealth);
        Listen(GameEvents.SpawnArcadeBoss, OnSpawnArcadeBoss);
        Listen(GameEvents.OnAddTarget, OnAddTarget);
        Listen(GameEvents.DeathTarget, DeathTarget);
    }

    protected override void OnStart() => Run(RollCall());

    protected override void OnUpdate()
    {
        Announce();
        WatchMatchTimer();
    }
}
