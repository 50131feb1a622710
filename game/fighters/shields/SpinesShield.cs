namespace Corvanth.HealthSystem;

/// <summary>Thorns that hurt the chest of a fighter of another side that touches them.</summary>
public sealed class SpinesShield : Shield
{
    public float damage;

    /// <summary>The host's own side, which is never hurt.</summary>
    public LayerMask mask;

    public CapsuleCollider? capsule;

    /// <summary>How far the thorns reach beyond the bubble.</summary>
    public float distance;

    private Vector2 baseSize;

    protected override void OnCreated()
    {
        capsule ??= Node.Get<CapsuleCollider>();
        baseSize = capsule?.Size ?? Vector2.Zero;
    }

    public override void ActivateShield(BoostData data, ShieldUpgradeData upgradeData, Health health, float workTime)
    {
        damage = data.SpinesShield.damage + upgradeData.damage;
        distance = data.SpinesShield.distance + upgradeData.distance;
        // From the template's size each time: a pooled bubble must not keep the reach of its last use.
        if (capsule is not null)
            capsule.Size = baseSize + new Vector2(distance);
        base.ActivateShield(data, upgradeData, health, workTime);
        mask = HostLayer >= 0 ? LayerMask.Of(HostLayer) : default;
    }

    protected override void OnTrigger(Contact contact)
    {
        Collider c = contact.Other;
        if (mask.Contains(c.Node.Layer) || c.IsTrigger || c.Body is null)
            return;
        // Only a fighter's chest, which carries its health, feels the thorns; the limbs would count one touch many times.
        if (c.Node.Get<Health>() is not { } victim || victim == hostHealth)
            return;
        Vector2 h = c.Node.Position - Node.Position;
        if (charHit?.effect is { } particles)
            particles.Node.Rotation = -MathF.Atan2(h.Y, h.X) * 57.29578f;
        PlayCharHit();
        ShieldDamage.Deal(victim, c, damage, 0f);
    }
}
