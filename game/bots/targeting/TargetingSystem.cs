using ArtificialIntelligence.BotDatabase;
using PlayMode = Kettlebrawl.Battle.EventModeData.PlayMode;

namespace ArtificialIntelligence.Targeting;

/// <summary>
/// A fighter's choice of whom to attack. The first fair candidate in list order wins rather than the nearest, energy
/// boxes come first until the owner has had energy, and an off-screen bot turns to the watching player most of the time.
/// </summary>
public sealed partial class TargetingSystem : Component
{
    /// <summary>An enemy this close, in units, counts as around.</summary>
    public const float EnemyAroundDistance = 17.5f;

    /// <summary>Seconds from the first list during which an owner without energy goes for boxes only.</summary>
    public const float BoxWindow = 20f;

    /// <summary>Units within which the player's tap shot looks for an energy box first.</summary>
    public const float TapShotReach = 35f;

    /// <summary>Seconds for which a fighter, a gem or an item with no way to it is passed over, though still seen.</summary>
    public const float PassOverTime = 5f;

    public Database? db;
    public Health? currentBot;
    public List<Health> targets = [];
    public bool isStart;
    public Health? targetShoot;

    /// <summary>Whom the owner last touched or aimed at.</summary>
    public Health? mainTarget;

    public bool enoughEnergy;
    public bool isTutorial;
    public bool isInstance;
    public bool isTargetGem;

    /// <summary>Seconds between the refreshes of <see cref="CheckRemoveTarget"/>.</summary>
    public float delay = 2f;

    public float timeToHoldFindingBoxes;
    public bool checkTeam;
    public List<Health> allTargets = [];
    public Target? localPlayerTarget;
    public Health? localPlayerHealth;

    /// <summary>What the owner last found no way to, such as a rival in the lake under whole ice, and since when.</summary>
    private readonly Dictionary<Node, float> noWayTo = [];

    private static PlayMode Mode => (PlayMode)PlayerGlobalSettings.Instance.playIndex;

    private static bool IsTeamPlay => Mode is PlayMode.TeamV3 or PlayMode.DualShowdown;

    private int OwnTeam => currentBot?.current?.teamID ?? 0;

    protected override void OnCreated()
    {
        currentBot = Node.Get<Health>();
        isTutorial = UtilitySC.isTutorial;
        isTargetGem = ScoreData.eventData.playEventData?.TypeIndex is PlayType.DiamondV3 or PlayType.DiamondV1;
    }

    protected override void OnStart() => Run(Starting());

    protected override void OnDeactivated()
    {
        isInstance = false;
        StopSequences();
    }

    private IEnumerable<Wait> Starting()
    {
        if (currentBot?.pl.Exists() == true)
            delay = 0.5f;
        yield return Wait.Seconds(1f);
        allTargets = Scenes.FindAll<Health>().FindAll(health => health != currentBot);
        OnInstantiating();
        checkTeam = IsTeamPlay;
    }

    public void OnInstantiating()
    {
        if (isInstance)
            return;
        timeToHoldFindingBoxes = Time.Now;
        AddTargetforShoot(false);
        db = Scenes.Find<Database>();
        isStart = true;
        isInstance = !isTutorial;
    }

    /// <summary>Makes a bot of the local side count as the player's.</summary>
    public void OnPlayerBotInstantiating()
    {
        targets.Clear();
        currentBot ??= Node.Get<Health>();
        if (currentBot?.current is { } own)
            own.type = TargetType.Player;
        OnInstantiating();
    }

    /// <summary>An offline bot match that the local player is in.</summary>
    public static bool AutoBots() =>
        StaticSettings.GameHasBots
        && ScoreData.eventData.playEventData is not null
        && Player.LocalPlayerInstance.Exists()
        && Player.LocalPlayerInstance.ActiveInScene
        && !IsTeamPlay
        && !(Realtime.IsConnected && Realtime.InRoom);

    /// <summary>Rebuilds the candidates from everyone in the battle.</summary>
    public void AddTargetforShoot(bool forceOnlyBots)
    {
        GatherCandidates();
        if (targets.Count == 0 && isStart)
        {
            // Everyone it knew of is down. The fighters revived since are told of one owner at a time, slowly in a
            // crowded battle, so it looks round the field itself rather than stand idle until its turn.
            allTargets = Scenes.FindAll<Health>().FindAll(health => health != currentBot);
            GatherCandidates();
        }
        if (noWayTo.Count > 0)
            targets.RemoveAll(health => PassesOver(health.Node));
        if (currentBot.Exists() && Player.LocalPlayerInstance.Exists() && currentBot.Node == Player.LocalPlayerInstance)
            return;

        int energy = currentBot?.current?.energy ?? 0;
        if (!enoughEnergy)
            enoughEnergy = ConsiderEnergyEnough(energy);
        if (enoughEnergy || forceOnlyBots)
        {
            if (targets.Exists(health => !health.IsBox()))
                targets.RemoveAll(health => health.IsBox());
        }
        else if (energy == 0 && Time.Now - timeToHoldFindingBoxes <= BoxWindow)
        {
            if (targets.Exists(health => health.IsBox()))
                targets.RemoveAll(health => !health.IsBox());
        }
    }

    private void GatherCandidates()
    {
        targets = allTargets.FindAll(IsCandidate);
        targets.Remove(currentBot!);
    }

    /// <summary>
    /// Notes that the owner's way to a fighter, a gem or an item just failed. For a while it is no candidate and the
    /// next in list order is chosen: a rival in the lake under whole ice was chosen again at every step, each way to it
    /// failed, and the bot stood on its island for good with others to fight.
    /// </summary>
    public void PassOver(Node thing)
    {
        ForgetStalePassOvers();
        noWayTo[thing] = Time.Now;
    }

    /// <summary>Whether the way to this failed so lately that the owner does not ask for it again yet.</summary>
    public bool PassesOver(Node thing) =>
        noWayTo.TryGetValue(thing, out float since) && Time.Now - since < PassOverTime;

    private void ForgetStalePassOvers()
    {
        foreach (Node stale in noWayTo.Keys.Where(thing => !PassesOver(thing)).ToList())
            noWayTo.Remove(stale);
    }

    /// <summary>
    /// Fair game of another side. One who stands in the safe circle leaves those beyond it alone: they are in the dead
    /// zone, where no way leads it, whether or not their mark is set at this moment (a bot clears its own as it flees).
    /// </summary>
    private bool IsCandidate(Health health) =>
        health.IsFairGame()
        && !(checkTeam && health.IsOnTeam(OwnTeam))
        && !(currentBot.Exists() && RaidCall.Divides(currentBot.Node.Position, health.Node.Position));

    /// <summary>
    /// The nearest fighter of another side within reach that stands on one side of the owner: −1 for the left, 1 for
    /// the right. In the tutorial only one of the other kind counts, as there bots fight the player alone.
    /// </summary>
    public Health? RivalInTheWay(float side, float reach)
    {
        Health? nearest = null;
        float best = reach;
        foreach (Health health in allTargets)
        {
            if (!health.IsFighter() || health == currentBot || !IsCandidate(health))
                continue;
            if (UtilitySC.isTutorial && health.current?.type == currentBot?.current?.type)
                continue;
            Vector2 to = health.Node.Position - Node.Position;
            if (to.X * side < 0f || to.Length() > best)
                continue;
            (nearest, best) = (health, to.Length());
        }
        return nearest;
    }

    /// <summary>
    /// The first fighter in list order who would be a candidate but for having no way to it lately, such as a rival in
    /// the lake under whole ice; null when there is none.
    /// </summary>
    public Health? FirstPassedOver() =>
        noWayTo.Count == 0
            ? null
            : allTargets.Find(health =>
                health != currentBot && health.IsFighter() && IsCandidate(health) && PassesOver(health.Node)
            );

    /// <summary>Whether anyone, or any box, is there for the owner to fight; asks no dice.</summary>
    public bool AnyoneToFight() => allTargets.Exists(health => health != currentBot && IsCandidate(health));

    private static bool ConsiderEnergyEnough(int energy) =>
        (energy > 0 && Mode == PlayMode.FaceToFace) || energy >= Rng.Range(1, 3);

    /// <summary>Whom to shoot at: the one last touched in some modes, else the first fair candidate.</summary>
    public Health? GetTargetForShoot(bool forceOnlyBots)
    {
        if (!AutoBots())
            return GetMainTargetForShoot() is { } main && main != currentBot && !PassesOver(main.Node)
                ? main
                : GetNewTarget();

        Health? pick = GetNewTarget();
        if (pick is null || !pick.bot.Exists() || pick.isInCamera)
            return pick;

        // A bot fighting another out of the player's sight turns to the player most of the time.
        localPlayerTarget = Player.LocalPlayerInstance?.Get<Target>();
        float toPlayer = localPlayerTarget.Exists() && !localPlayerTarget.isHide ? 0.9f : 0.3f;
        if (Rng.Value > toPlayer)
            return pick;
        return Player.LocalPlayerInstance?.Get<Health>() is { } player && !PassesOver(player.Node) ? player : pick;
    }

    private Health? GetMainTargetForShoot()
    {
        if (mainTarget.IsFairGame() && Mode == PlayMode.BattleRoyal)
            return mainTarget;
        // A box has no side, so in team play it is never the one to follow.
        if (checkTeam && mainTarget.IsFairGame() && mainTarget.current.Exists() && mainTarget.current.teamID != OwnTeam)
            return mainTarget;
        mainTarget = null;
        return null;
    }

    private Health? GetNewTarget()
    {
        AddTargetforShoot(false);
        if (targets.Count == 0)
            return null;
        if (targets.Count == 1)
            return targets[0] == currentBot ? null : targets[0];

        List<float> distances = targets.ConvertAll(health => health.DistanceTo(Node));
        Health? pick = GetHealthCloseTarget(distances, distances);
        if (pick is null && Candidates.FirstMinimum(distances) is >= 0 and var nearest)
            pick = targets[nearest];
        return pick is not null && pick != currentBot ? pick : GetClosestTargetForShoot();
    }

    private List<Health> Collect(List<float> all, List<float> close) =>
        close.ConvertAll(distance => targets[all.IndexOf(distance)]);

    private Health? GetHealthCloseTarget(List<float> all, List<float> close)
    {
        List<Health> collected = Collect(all, close);
        return collected.Find(health => health.IsEnergyBox())
            ?? collected.Find(health => health.health > 0f && health.isTarget);
    }

    /// <summary>The nearest candidate.</summary>
    public Health? GetClosestTargetForShoot()
    {
        AddTargetforShoot(false);
        if (targets.Count == 0)
            return null;
        if (PlayerGlobalSettings.Instance.afterTut)
            return GetTargetForShoot(false);
        if (checkTeam)
            targets.RemoveAll(health => health.IsOnTeam(OwnTeam));
        if (UtilitySC.isTutorial)
        {
            TargetType? own = currentBot?.current?.type;
            targets.RemoveAll(health => !health.current.Exists() || health.current.type == own);
        }
        int nearest = Candidates.FirstMinimum(targets.ConvertAll(health => health.DistanceTo(Node)));
        if (nearest >= 0)
            targetShoot = targets[nearest];
        return targetShoot;
    }

    /// <summary>Whether an enemy fighter is within reach.</summary>
    public bool HasEnemyAround() =>
        allTargets.Exists(health =>
            health.IsFairGame()
            && health != currentBot
            && health.current.Exists()
            && !(checkTeam && health.IsOnTeam(OwnTeam))
            && Vector2.Distance(health.Node.Position, Node.Position) <= EnemyAroundDistance
        );

    /// <summary>The everyone list after a revive.</summary>
    public void AddReviveTargetFull(List<Health> list)
    {
        allTargets = list.FindAll(health => health != currentBot);
        AddTargetforShoot(false);
    }

    public void AddReviveTarget(Health health)
    {
        if (!allTargets.Contains(health))
            allTargets.Add(health);
        AddTargetforShoot(false);
    }

    public Boost? GetBoost() => db?.GetClosestBoost(Node);

    public FirstAid? GetFirstAidKit() => db?.GetClosestFirstAid(Node);

    public Shield? GetShield() => db?.GetClosestShield(Node);

    /// <summary>Keeps the candidates fresh while the match runs.</summary>
    public IEnumerable<Wait> CheckRemoveTarget()
    {
        yield return Wait.Until(() => StaticSettings.IsGameStarted);
        while (StaticSettings.IsGameStarted)
        {
            AddTargetforShoot(false);
            yield return Wait.Seconds(delay);
        }
    }
}
