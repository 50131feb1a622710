namespace Corvanth.HealthSystem;

/// <summary>What a damage dealer looks for on whatever it hits.</summary>
public interface IDamageable : IDestroyable
{
    Body[] BodyRB { get; }
    bool Alive { get; }
    Target? CurrentHealthUser { get; }
    NetworkView? ThisPhotonView { get; }
    Node? CurrentTransform { get; }
    Health DamageHealth { get; }

    /// <summary>The last attacker.</summary>
    Target? DamageFrom { get; }

    void TakeDamage(float damageTaken, Contact? col, float deathForce);

    /// <summary>A hit that the master client has dealt.</summary>
    void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid);

    void SetDamageFrom(Target? target);
}
