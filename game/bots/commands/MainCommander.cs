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

    /// <summary>How far a bot steps back from a combat target that it stands on top of, in units.</summary>
    private const float ElbowRoom = 4f;

    /// <summary>
    /// How near its feet must be to a safe place, in units, for a bot to count as standing on it. A point and a half of
    /// the graph: a gem spot need not lie by a graph point. On the summer arena's middle island the points nearest to its
    /// spot are (−2, 26) and (4, 28), and a bot that had walked there stood 2.3 units off the spot.
    /// </summary>
    private const float OnTheSpot = 3f;

    /// <summary>How near in x the place nearest to a target with no way to it a bot must stand to stay there, in units.</summary>
    private const float ApproachReach = 2f;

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

    public void SetRaycastDetect() => RaycastBotDetectSC.Build(Node).Get<RaycastBotDetectSC>()!.SetCommand(this);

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

    /// <summary>
    /// Walks to the combat target. Where no way leads to it, such as into the lake under whole ice, the bot passes it
    /// over for a while and chooses the next at its next step, unless it can fight it from where it stands: then it goes
    /// as near as a way leads.
    /// </summary>
    private void WalkToTarget(Bot walker, Health target) =>
        walker.FindPathToPoint(
            target.Node.Position,
            found =>
            {
                if (found)
                    return;
                if (CanFightFromHere(walker, target))
                    Approach(walker, target);
                else
                    Targeting?.PassOver(target.Node);
            },
            1f,
            false
        );

    /// <summary>
    /// Walks to the place nearest to a target that the bot has no way to, such as over a rival in the lake under whole
    /// ice, and fights it from there if it can. A bot on that ice shoots down through it, which cracks it, and once the
    /// ice under its feet is cracked through it stamps on it, and falls through.
    /// </summary>
    private static void Approach(Bot walker, Health target)
    {
        if (AINavMeshGenerator.instance?.NearestReachable(walker.Node.Position, target.Node.Position) is not { } near)
            return;
        // The place is a point of the graph, which may lie a little under a standing fighter's chest.
        Vector2 off = near - walker.Node.Position;
        if (MathF.Abs(off.X) > ApproachReach || MathF.Abs(off.Y) > FighterRig.StandingHeight)
            walker.FindPathToPoint(near, null, 1f, false);
        else if (walker.CheckGround() && CrackedThroughUnder(walker))
            walker.Jump(Vector2.UnitY, null, 1f);
    }

    /// <summary>Whether the bot stands on ice that is cracked through, which gives way at the next touch.</summary>
    private static bool CrackedThroughUnder(Bot walker)
    {
        Vector2 feet = walker.Node.Position - new Vector2(0f, FighterRig.StandingHeight);
        Rect probe = Rect.FromCorners(feet - new Vector2(0.5f, 0.6f), feet + new Vector2(0.5f, 0.2f));
        return Physics.OverlapBox(probe, LayerMask.Of(Layers.Platform), triggers: false) is { } floor
            && (floor.Body?.Node ?? floor.Node).Get<icebrick>() is { type: 0 };
    }

    /// <summary>A target in a gun's range and sight, or within a punch of an unarmed bot.</summary>
    private static bool CanFightFromHere(Bot walker, Health target)
    {
        if (!target.Exists() || !target.Node.ActiveInScene)
            return false;
        float distance = Vector2.Distance(walker.Node.Position, target.Node.Position);
        if (!walker.IsBotHasGun())
            return distance <= Bot.MeleeReach;
        return distance <= Bot.CanShootDistance && walker.sight?.ClearLineOfSight(target.Node) == true;
    }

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

    /// <summary>
    /// A rival that stands in the bot's way within a punch is fought, whatever the bot is after. It cannot walk through
    /// the rival, and on its way to a gem, where it chooses no target, it would press against the rival and never shoot.
    /// A fighter nearer still stays the target.
    /// </summary>
    private void FightTheOneInTheWay()
    {
        if (bot is not { followingPath: true } walker || commandType == Command.CenterMapSearch)
            return;
        if (Targeting?.RivalInTheWay(walker.isPositiveMovement ? 1f : -1f, Bot.MeleeReach) is not { } rival)
            return;
        if (targetForCombat is { current: not null } fighter && fighter.IsFairGame())
        {
            if (fighter == rival || DistanceTo(fighter) <= DistanceTo(rival))
                return;
        }
        targetForCombat = rival;
    }

    /// <summary>Keeps or chooses the combat target and walks to it.</summary>
    public float CustomTargetSearching()
    {
        // Out of the dead zone, the run is over: the place it ran for is no goal any more.
        if (commandType == Command.CenterMapSearch)
            targetForMovement = null;
        commandType = Command.TargetSearch;
        if (pendingTargetsForCombat.Count > 0)
        {
            Health waiting;
            lock (pendingTargetsForCombat)
                waiting = pendingTargetsForCombat.Dequeue();
            if (
                waiting.Exists()
                && waiting.health > 0f
                && waiting.Node.ActiveInScene
                && !waiting.isInDeadZone
                && !PassedOver(waiting.Node)
            )
            {
                if (!RaidCall.InSafeZone(waiting.Node.Position))
                    return 0.001f;
                lastStartedFollowingTime = Time.Now;
                currentFollowingRaycastTarget = waiting;
                targetForCombat = waiting;
            }
        }
        currentFollowingRaycastTarget = null;
        Health? before = targetForCombat;
        bool lost =
            !targetForCombat.Exists()
            || targetForCombat.health <= 0f
            || targetForCombat.isInDeadZone
            || !targetForCombat.Node.ActiveInScene
            || targetForCombat == bot
            || RaidCall.Divides(Node.Position, targetForCombat.Node.Position);
        bool noWay = !lost && PassedOver(targetForCombat!.Node);
        if (lost || noWay)
            targetForCombat = Targeting?.GetTargetForShoot(false);
        // No one else to fight: the bot keeps to a rival that it has no way to and goes as near as a way leads.
        if (targetForCombat is null && bot is not null && (noWay ? before : Targeting?.FirstPassedOver()) is { } far)
        {
            targetForCombat = far;
            targetForMovement = far.Node;
            Approach(bot, far);
            return 0f;
        }
        if (targetForCombat is null && before is not null && targetForMovement == before.Node)
            targetForMovement = null;
        if (targetForCombat is not null && bot is not null)
        {
            targetForMovement = targetForCombat.Node;
            Vector2 there = targetForCombat.Node.Position;
            // A target too near to walk to is too near to fight as well, since the gun's muzzle reaches past it. Two
            // bots that chase each other end so, and would stand there for good: each steps back from the other.
            if (Vector2.DistanceSquared(bot.Node.Position, there) <= Bot.sqrMoveThreshold)
                bot.TryToRunAway(targetForCombat.Node, ElbowRoom, 1f, false);
            else
                WalkToTarget(bot, targetForCombat);
        }
        return 0f;
    }

    /// <summary>Runs for the nearest safe place by the gems; returns the seconds to wait.</summary>
    public float CustomCenterMapSearch()
    {
        Node? center = CharacterPosition.instance.IfExists()?.GetAvailableCenter(Node.Position);
        // Once the circle has closed past its own middle, a bot already standing on the safe place has nowhere better
        // to go: asking for a way to where it stands finds none, and the failure would push it off the spot.
        if (center is not null && bot is not null && !RaidCall.InSafeZone(Node.Position) && !StandsOn(center))
        {
            targetForCombat = null;
            targetForMovement = center;
            ClearFollowing();
            commandType = Command.CenterMapSearch;
            // The place is a spot on a floor, and the way leads the chest to stand on it: led to the spot itself, a
            // bot bound for a bridge's gem walked in under the planks, where it stayed in the dead zone.
            bot.FindPathToPoint(
                center.Position + new Vector2(0f, FighterRig.StandingHeight),
                found =>
                {
                    if (found)
                        return;
                    bot.TryToAvoidObstacles(5f);
                    bot.isInDeadZone = false;
                },
                1f,
                false
            );
            return 3f;
        }
        bot?.isInDeadZone = false;
        return 0.1f;
    }

    /// <summary>
    /// The bot stands in the closing circle with no one and nothing inside it to fight: those beyond it are in the
    /// dead zone and nobody's target, so it holds its ground and lets the zone drive them in.
    /// </summary>
    public bool HoldsTheSafeCircle =>
        RaidCall.instance is { Closing: true }
        && RaidCall.InSafeZone(Node.Position)
        && !targetForCombat.Exists()
        && Targeting is { } targeting
        && !targeting.AnyoneToFight();

    /// <summary>
    /// The circle has closed so far that the bot, standing on the safe place nearest to it, is still outside: it waits
    /// there, since there is nowhere safer to go and fighters in the dead zone are nobody's target.
    /// </summary>
    public bool WaitsOutTheZone =>
        !RaidCall.InSafeZone(Node.Position)
        && CharacterPosition.instance.IfExists()?.GetAvailableCenter(Node.Position) is { } center
        && StandsOn(center);

    private bool StandsOn(Node place) =>
        Vector2.Distance(Node.Position - new Vector2(0f, FighterRig.StandingHeight), place.Position) <= OnTheSpot;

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
        ArcadeBotType type = Node.Get<ArcadeBotType>() ?? Node.Add(new ArcadeBotType());
        type.type = ArcadeBotType.ArcadeType.ArcadeBoss;
        type.SetBossState();
        Enabled = false;
    }
}
