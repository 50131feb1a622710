/*
 * Hurts and pushes what its trigger touches: the four-argument start stores the strength and
 * begins the base's countdown, and contacts that pass the filter go to Attack.
 */
namespace Corvanth.Shields;

/// <summary>Strikes every body of another side that touches it: a push away from the bubble and some damage.</summary>
public sealed class LightningShield : SelfContainedShield
{
    public Node? mainShield;
    public Node? attackOffsetHolder;
    public ParticleEmitter? attackEffect;
    public float force;
    public float damage;

    protected override Node? MainVisual => mainShield;

    public void ActivateShield(float workTime, Action? endCallback, float force, float damage)
    {
        this.force = force;
        this.damage = damage;
        ActivateShield(workTime, endCallback);
    }

    protected override void OnTrigger(Contact contact)
    {
        Collider c = contact.Other;
        // The search for Health begins at the parent, so a touching node without a parent is
        // passed over.
        if (Touches(c) && c.Node.Parent?.GetInParents<Health>() is { } victim)
            Attack(victim, c);
    }

    public void Attack(Health target, Collider other)
    {
        float angle = AngleTo(other, out Vector2 h);
        if (attackOffsetHolder is not null)
            attackOffsetHolder.LocalRotation = angle;
        attackEffect?.Play();
        // Centres at the same spot give no direction to normalise, so the push is dropped, but the
        // damage is still dealt.
        if (h.LengthSquared() > 0f)
            other.Body!.AddForce(Vector2.Normalize(h) * force);
        ShieldDamage.Deal(target, other, damage, force);
    }
}
