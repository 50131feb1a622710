namespace Kettlebrawl.Fighters;

/// <summary>
/// A shield lying in the arena, or summoned at a fighter's feet by a skill. The first fighter body that touches it
/// wears a pooled bubble of its kind for a while.
/// </summary>
public sealed class Shield : Component
{
    public ShieldType type;
    public BoostData boostData = BoostData.Design;
    public NetworkView? photonView;

    /// <summary>Taken already, so a second body in the same touch gets nothing.</summary>
    public bool isUp;

    public bool isSkill;

    /// <summary>Seconds that a skill's shield works.</summary>
    public float time;

    protected override void OnActivated() => isUp = false;

    protected override void OnDeactivated()
    {
        isUp = false;
        // A pooled pickup summoned by a skill lies in the arena like any other the next time.
        isSkill = false;
    }

    protected override void OnStart() => photonView = Node.Get<NetworkView>();

    protected override void OnTrigger(Contact contact)
    {
        Collider c = contact.Other;
        if (c.IsFighter && !isUp)
        {
            isUp = true;
            SetShield(c.Node);
            GameEvents.OnObjectTaken.Broadcast(Node);
        }
        if (Realtime.InRoom)
            return;
        if (c.IsWalkable)
            EventManager.OnSpawnShield(this);
    }

    public void SetShield(Node other)
    {
        if (Health.Of(other) is { } health)
            SetShield(health);
        else
            Node.Active = false;
    }

    public void SetShield(Health health)
    {
        if (health.current is { } taker)
            EventManager.OnRaisedShield(this, taker);
        ShieldUpgradeData? upgrade = UpgradesData.Instance.GetUpgradeData(type, IsLocalSide(health));
        Node? worn = ObjectPooler
            .instance.IfExists()
            ?.GetPooledObject(ShieldEffects.Design.GetMainEffect(type), Vector2.Zero);
        if (worn is not null)
        {
            if (worn.Get<BasicShield>() is { } basic)
                basic.target = health.current;
            if (isSkill)
                worn.Get<Corvanth.HealthSystem.Shield>()?.SetShieldSkillTime(time);
            worn.SetParent(health.Node, keepWorldPlace: false);
            worn.LocalPosition = Vector2.Zero;
            worn.LocalRotation = 0f;
            health.SetShield(boostData, upgrade, worn, type);
            worn.Active = true;
        }
        Node.Active = false;
    }

    /// <summary>
    /// Whether the taker reads the local player's upgrades: only the player whose fighter this peer owns. Online the
    /// other peer's player is a player too, yet it brings its own upgrades.
    /// </summary>
    public static bool IsLocalSide(Health health) =>
        health.current is { type: TargetType.Player } && (health.photonView is null || health.photonView.IsMine);

    public void SetShieldSkill(float time)
    {
        isSkill = true;
        this.time = time;
    }
}
