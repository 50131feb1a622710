using ArtificialIntelligence.BotDatabase;
using PlayMode = Kettlebrawl.Battle.EventModeData.PlayMode;

namespace ArtificialIntelligence.Commands;

/// <summary>
/// A bot's brain. Its loop runs every 0.7 s (every 0.1 s while the bot is busy walking) and, in order, escapes the
/// danger zone, walks to the gem it has just taken, takes the next waiting gem, or chooses a combat target and walks
/// to it. What the bot sees and what hits it is deferred to the frame's end and only fills the two queues.
/// </summary>
public sealed partial class MainCommander : Component
{
    private const float StartPoll = 0.3f;
    private const float LoopPeriod = 0.7f;
    private const float BusyPoll = 0.1f;

    /// <summary>Seconds for which a gem just taken is walked to again.</summary>
    private const float GemFreshness = 2f;

    private const float AttackerDelay = 0.05f;

    /// <summary>An attacker this close, in units, drops the waiting gems.</summary>
    private const float NearRange = 35f;

    public Command commandType = Command.WeaponSearch;
    public Bot? bot;
    public Database? db;

    /// <summary>Reach, in units, of the reaction to a gun taken from under the bot's nose.</summary>
    public float distance = 5f;

    public float DistanceForAcidGun = 10f;
    public float anyOtherGunDistance = 10f;
    public Health? targetForCombat;
    public Node? targetForMovement;
    public bool useCustomSetup;
    public bool useCustomSecondSetup;
    public GunController? hashedGun;
    public Boost? hashedBoost;
    public Shield? hashedShield;
    public FirstAid? hashedFirstAidKit;
    public BotAssetManager assetManager = new();
    public bool isTargetGem;
    public bool checkTeam;
    public bool commandRunning;
    public readonly Queue<Health> pendingTargetsForCombat = new();
    public readonly Queue<Node> pendingGems = new();
    public Node? currentFollowingRaycastGem;
    public float lastStartedFollowingRaycastGemTime;
    public Health? currentFollowingRaycastTarget;
    public float lastStartedFollowingTime;

    private TargetingSystem? Targeting => bot?.targeting;

    private bool Ready => Node.ActiveInScene && bot.Exists() && bot.alive;

    protected override void OnCreated()
    {
        bot ??= Node.Get<Bot>();
        assetManager.InitializeAsset();
        if (!useCustomSetup && !useCustomSecondSetup)
            assetManager.SaveGame();
        MoreThenTenGames();
    }

    protected override void OnStart() => Run(Starting());

    protected override void OnDestroyed()
    {
        if (bot is not null)
            bot.onPathFindFailureEvent -= FailureSetup;
    }

    /// <summary>Switches the record to normal once enough bots were met.</summary>
    public bool MoreThenTenGames()
    {
        if (!assetManager.PlaysNormal)
            return false;
        assetManager.SetNormalSettings();
        return true;
    }

    private IEnumerable<Wait> Starting()
    {
        while (!StaticSettings.IsGameStarted)
            yield return Wait.Seconds(StartPoll);
        isTargetGem = ScoreData.eventData.playEventData?.TypeIndex is PlayType.DiamondV3 or PlayType.DiamondV1;
        db = Targeting?.db;
        targetForCombat = Targeting?.GetTargetForShoot(false);
        targetForMovement = targetForCombat?.Node;
        SetRaycastDetect();
        EnableBotMove();
        if (bot is not null)
            bot.onPathFindFailureEvent += FailureSetup;
    }

    public void SetRaycastDetect() => RaycastBotDetectSC.Build(Node).SetCommand(this);

    public void EnableBotMove()
    {
        if (Ready)
            Run(UpdateCustomCommand());
    }

    public Health? GetTargetShooting(bool forceOnlyBots) => Targeting?.GetTargetForShoot(forceOnlyBots);

    private void ClearFollowing()
    {
        currentFollowingRaycastGem = null;
        currentFollowingRaycastTarget = null;
        lastStartedFollowingRaycastGemTime = 0f;
        lastStartedFollowingTime = 0f;
    }

    /// <summary>Whether the way to a fighter, a gem or an item failed so lately that the bot does not ask for it yet.</summary>
    private bool PassedOver(Node thing) => Targeting?.PassesOver(thing) == true;

    /// <summary>
    /// Walks to a gem or an item. Where no way leads there, such as under whole ice, the bot passes it over for a while:
    /// its sight would hand it back at every step, and the bot would ask for that way for good.
    /// </summary>
    private void WalkToItem(Bot walker, Node item) =>
        walker.FindPathToPoint(
            item.Position,
            found =>
            {
                if (!found)
                    Targeting?.PassOver(item);
            },
            1f,
            true
        );

    private static bool Gone(Node? thing) => !thing.Exists() || !thing.ActiveInScene;

    private static bool IsGem(Node? item) =>
        item.Exists() && item.Name.Contains("gem", StringComparison.OrdinalIgnoreCase);

    /// <summary>The first waiting item, or the one being followed, is a gem.</summary>
    private bool AfterAGem => (pendingGems.Count > 0 && IsGem(pendingGems.Peek())) || IsGem(currentFollowingRaycastGem);

    private IEnumerable<Wait> UpdateCustomCommand()
    {
        if (commandRunning)
            yield break;
        commandRunning = true;
        checkTeam = (PlayMode)PlayerGlobalSettings.Instance.playIndex is PlayMode.TeamV3 or PlayMode.DualShowdown;
        HealthDamageManager? ledger = HealthDamageManager.instance;
        while (true)
        {
            if (bot is null || !bot.alive || !Node.ActiveInScene || ledger is { isCheckingEnd: true })
            {
                commandRunning = false;
                yield break;
            }
            if (bot.isInDeadZone)
            {
                bot.current?.ReleaseHiddenBushLock();
                commandType = Command.CenterMapSearch;
                yield return Wait.Seconds(CustomCenterMapSearch());
                yield return Wait.Seconds(LoopPeriod);
                continue;
            }
            FightTheOneInTheWay();
            if (bot.BusyWalking())
            {
                yield return Wait.Seconds(BusyPoll);
                continue;
            }
            if (
                currentFollowingRaycastGem is { } followed
                && !Gone(followed)
                && Time.Now - lastStartedFollowingRaycastGemTime < GemFreshness
            )
            {
                if (!RaidCall.InSafeZone(followed.Position))
                {
                    currentFollowingRaycastGem = null;
                    continue;
                }
                commandType = Command.BoostSearch;
                targetForMovement = followed;
                WalkToItem(bot, followed);
            }
            currentFollowingRaycastGem = null;
            if (pendingGems.Count == 0)
            {
                CustomTargetSearching();
                yield return Wait.Seconds(LoopPeriod);
                continue;
            }
            Node gem;
            lock (pendingGems)
                gem = pendingGems.Dequeue();
            if (Gone(gem))
            {
                yield return Wait.Seconds(LoopPeriod);
                continue;
            }
            if (!RaidCall.InSafeZone(gem.Position) || PassedOver(gem))
                continue;
            currentFollowingRaycastGem = gem;
            lastStartedFollowingRaycastGemTime = Time.Now;
            targetForMovement = gem;
            commandType = Command.BoostSearch;
            WalkToItem(bot, gem);
            yield return Wait.Seconds(LoopPeriod);
        }
    }

    /// <summary>A path could not be used: forget the goals and plan afresh at the next step.</summary>
    public void FailureSetup()
    {
        ClearFollowing();
        hashedBoost = null;
        hashedFirstAidKit = null;
        hashedGun = null;
        hashedShield = null;
    }

    /// <summary>Forgets every target and queue at the frame's end, then runs the callback.</summary>
    public void ClearAllTargets(Action? callback)
    {
        if (Ready)
            Run(ClearingAll(callback));
    }

    private IEnumerable<Wait> ClearingAll(Action? callback)
    {
        yield return Wait.EndOfFrame;
        ClearFollowing();
        targetForCombat = null;
        lock (pendingGems)
            pendingGems.Clear();
        lock (pendingTargetsForCombat)
            pendingTargetsForCombat.Clear();
        callback?.Invoke();
    }

    public void AddBossCommand()
    {
        ArcadeBotType type = Node.GetOrAdd<ArcadeBotType>();
        type.type = ArcadeBotType.ArcadeType.ArcadeBoss;
        type.SetBossState();
        Enabled = false;
    }
}
