namespace Kettlebrawl.Fighters;

/// <summary>A shield waiting to be picked up.</summary>
// TODO: being taken, and raising the shield on its taker.
public sealed class Shield : Component
{
    public ShieldType type;

    public void SetShield(Health health) { }

    public void SetShieldSkill(float time) { }
}
