using PlayMode = Kettlebrawl.Battle.EventModeData.PlayMode;

namespace ArtificialIntelligence;

/// <summary>
/// A bot's sense of what is near: at every step it asks the world what lies within its reach, and tells its commander
/// of the gems, energy and enemies that have come within it since the step before. It is a question, not a body:
/// nothing in the level feels it, as a ring of trigger round the bot was felt by carriers, lifts and belts.
/// </summary>
public sealed class RaycastBotDetectSC : Component
{
    /// <summary>Units within which the bot notices things.</summary>
    public const float Reach = 18f;

    /// <summary>
    /// What the bot notices: limbs, monsters, things to pick up, boxes to break, and the level's own props and floors,
    /// among which stand crates and other targets.
    /// </summary>
    private static readonly LayerMask Sensed =
        Layers.Bodies
        | Layers.Monsters
        | Layers.Pickups
        | Layers.Walkable
        | LayerMask.Of(Layers.Breakable, Layers.Default);

    public Health? currentHealth;
    public MainCommander? commander;
    public Bot? bot;
    public int playIndex;

    private readonly List<Collider> found = [];
    private Sequence? looking;
    private HashSet<Collider> near = [];
    private HashSet<Collider> nearBefore = [];

    /// <summary>The sense of the bot whose commander is on <paramref name="parent"/>; one a bot.</summary>
    public static RaycastBotDetectSC Build(Node parent) =>
        parent.Get<RaycastBotDetectSC>() ?? parent.Add(new RaycastBotDetectSC());

    protected override void OnCreated()
    {
        bot = Node.Owner.Get<Bot>();
        currentHealth = Node.Owner.Get<Health>();
        playIndex = PlayerGlobalSettings.Instance.playIndex;
    }

    public void SetCommand(MainCommander com) => commander = com;

    /// <summary>The layers of the area where bots run from the danger zone, or none.</summary>
    public LayerMask GetRaidCallArea() => BotRaidRunSC.AreaMask();

    protected override void OnActivated() => looking = Run(Looking());

    protected override void OnDeactivated()
    {
        looking?.Stop();
        looking = null;
        near.Clear();
        nearBefore.Clear();
    }

    /// <summary>
    /// Looks at the end of every physics step, after its contacts, where a trigger would have felt what the step brought
    /// in: a look before the step would see where things stood a step ago.
    /// </summary>
    private IEnumerable<Wait> Looking()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            Look();
        }
    }

    /// <summary>
    /// Finds what lies within reach and reports each collider that did not at the last look, in the order in which the
    /// world lists them: a fighter is noticed whenever one of its limbs comes near.
    /// </summary>
    private void Look()
    {
        (nearBefore, near) = (near, nearBefore);
        near.Clear();
        Node own = Node.Owner;
        foreach (Collider collider in Physics.OverlapCircleAll(Node.Position, Reach, Sensed, found))
        {
            if (collider.Node.Owner == own || !near.Add(collider) || nearBefore.Contains(collider))
                continue;
            if (StaticSettings.IsGameStarted && commander is not null)
                Notice(collider.Node);
        }
        found.Clear();
    }

    private void Notice(Node other)
    {
        string name = other.Name;
        if (
            name.Contains("energy", StringComparison.OrdinalIgnoreCase)
            && !name.Contains("energybox", StringComparison.OrdinalIgnoreCase)
        )
        {
            commander!.SetGemPos(other, false);
            return;
        }
        if (name.Contains("gem", StringComparison.OrdinalIgnoreCase))
        {
            commander!.SetGemPos(other, true);
            return;
        }
        Health? health = Health.Of(other);
        if (health.Exists() && health.health > 0f && PassesSide(health))
            commander!.SetNewTarget(health);
    }

    private bool PassesSide(Health health)
    {
        bool fighter = health.current.Exists();
        if (!fighter)
            return health.isTarget;
        if (health == currentHealth)
            return false;
        return (PlayMode)playIndex switch
        {
            PlayMode.FaceToFace or PlayMode.BattleRoyal => true,
            PlayMode.TeamV3 or PlayMode.DualShowdown => health.current!.teamID
                != (currentHealth?.current?.teamID ?? -1),
            _ => false,
        };
    }
}
