using PlayMode = Kettlebrawl.Battle.EventModeData.PlayMode;

namespace ArtificialIntelligence;

/// <summary>A wide trigger round a bot that tells its commander of gems, energy and enemies that come near.</summary>
public sealed class RaycastBotDetectSC : Component
{
    /// <summary>Units within which the bot notices things.</summary>
    public const float Reach = 18f;

    public Health? currentHealth;
    public MainCommander? commander;
    public Collider? coll2d;
    public Bot? bot;
    public int playIndex;

    /// <summary>The trigger that a bot carries, made by its commander.</summary>
    public static Node Build(Node parent)
    {
        Node probe = parent.Child("RaycastPrefab");
        probe.Layer = Layers.Probe;
        probe.Add(new CircleCollider { Radius = Reach, IsTrigger = true });
        probe.Add(new RaycastBotDetectSC());
        return probe;
    }

    protected override void OnCreated()
    {
        bot = Node.Owner.Get<Bot>();
        currentHealth = Node.Owner.Get<Health>();
        coll2d = Node.Get<Collider>();
        playIndex = PlayerGlobalSettings.Instance.playIndex;
    }

    public void SetCommand(MainCommander com)
    {
        commander = com;
        if (bot is not null && coll2d is not null)
            bot.SetIgnoreBody(coll2d, true);
    }

    protected override void OnTrigger(Contact contact)
    {
        if (!StaticSettings.IsGameStarted || commander is null)
            return;
        Node other = contact.Other.Node;
        string name = other.Name.ToLowerInvariant();
        if (name.Contains("energy") && !name.Contains("energybox"))
        {
            commander.SetGemPos(other, false);
            return;
        }
        if (name.Contains("gem"))
        {
            commander.SetGemPos(other, true);
            return;
        }
        Health? health = Health.Of(other);
        if (health.Exists() && health.health > 0f && PassesSide(health))
            commander.SetNewTarget(health);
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
