namespace Classic.HealthSystem;

/// <summary>Something with a defence that can be worn down.</summary>
public interface IDefensible
{
    float Defence { get; set; }

    /// <summary>The share of each hit, in percent, that the defence takes instead of the health.</summary>
    float Absorb { get; set; }

    void ModifyDefence(float amount);
}

/// <summary>Something with hit points.</summary>
public interface IHealth
{
    float Health { get; set; }

    void ModifyHealth(float amount);
}

/// <summary>
/// A damageable guard with two pools: while its defence lasts, the defence soaks up its share of each hit and the
/// health takes the rest. It never dies and tells nobody: whatever carries it decides what its pools mean.
/// </summary>
public sealed class Shield : Component, IDefensible, IHealth, IDamageable
{
    public bool alive;
    public Body[] bodyParts = [];
    public Target? currentHealthUser;
    public Target? damageFrom;

    public float Defence { get; set; }
    public float Absorb { get; set; }
    public float Health { get; set; }

    public void ModifyDefence(float amount) => Defence += amount;

    public void ModifyHealth(float amount) => Health += amount;

    public void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        float d = damageTaken;
        if (Defence > 0f)
        {
            Defence -= d * Absorb / 100f;
            d -= Absorb * d / 100f;
        }
        if (Health > 0f)
            Health -= d;
    }

    public void TakeDamageNetwork(
        float damageTaken,
        Vector2 hitPoint,
        Vector2 normal,
        float deathForce,
        int bodyRBid
    ) { }

    // Every dealer names its attacker before the hit, so this must not fail as a refusal would.
    public void SetDamageFrom(Target? target) => damageFrom = target;

    /// <summary>It has no view of its own: online, hits on it are taken where they land.</summary>
    public NetworkView? ThisPhotonView => null;

    public Body[] BodyRB => bodyParts;
    public Target? CurrentHealthUser => currentHealthUser;
    public bool Alive => alive;
    public Target? DamageFrom => damageFrom;
    public Node? CurrentTransform => Node;

    public Corvanth.HealthSystem.Health DamageHealth => damageFrom?.health ?? Node.Get<Corvanth.HealthSystem.Health>()!;
}
