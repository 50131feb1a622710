/*
 * Turns a touch on the bubble into a strike: OnTrigger filters out the host's layer, triggers and
 * bodies with no health above them, then runs Strike as a coroutine. The handle in attacker
 * doubles as the cooldown, shared by all victims, so a touch during it is dropped, not queued.
 * ActivateShield sets the force, damage and mask that these two use.
 */
namespace Corvanth.HealthSystem;

/// <summary>Strikes a body of another side that touches the bubble: a push and some damage, now and then.</summary>
public sealed class LightningShield : Shield
{
    /// <summary>Seconds between two strikes.</summary>
    private const float StrikeInterval = 0.1f;

    public Node? attackOffsetHolder;
    public float force;
    public float damage;

    /// <summary>The host's own side, which is never struck.</summary>
    public LayerMask mask;

    public Sequence? attacker;

    protected override void OnActivated()
    {
        attacker?.Stop();
        attacker = null;
    }

    public override void ActivateShield(BoostData data, ShieldUpgradeData upgradeData, Health health, float workTime)
    {
        force = data.LightningShield.force;
        damage = data.LightningShield.damage + upgradeData.damage;
        base.ActivateShield(data, upgradeData, health, workTime);
        mask = HostLayer >= 0 ? LayerMask.Of(HostLayer) : default;
    }

    protected override void OnTrigger(Contact contact)
    {
        Collider c = contact.Other;
        if (mask.Contains(c.Node.Layer) || c.IsTrigger || c.Node.Parent is null || c.Body is null)
            return;
        if (c.Node.Parent.GetInParents<Health>() is not { } victim || victim == hostHealth)
            return;
        if (attacker is { Running: true })
            return;
        attacker = Run(Strike(victim, c));
    }

    private IEnumerable<Wait> Strike(Health victim, Collider c)
    {
        Vector2 h = c.Node.Position - Node.Position;
        // From radians to degrees: h = (0, 2) gives an angle of π/2, and times 57.29578 that is
        // 90.
        if (attackOffsetHolder is not null)
            attackOffsetHolder.LocalRotation = MathF.Atan2(h.Y, h.X) * 57.29578f;
        PlayAttack();
        // With both positions equal there is no direction to normalise, so the push is skipped,
        // but the damage is still dealt.
        if (h.LengthSquared() > 0f)
            c.Body!.AddForce(Vector2.Normalize(h) * force);
        ShieldDamage.Deal(victim, c, damage, force);
        yield return Wait.Seconds(StrikeInterval);
        attacker = null;
    }
}
