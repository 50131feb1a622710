namespace Corvanth.Shields;

/// <summary>Thorns that hurt the chest of a fighter of another side that touches them.</summary>
public sealed class SpinesShield : SelfContainedShield
{
    public Node? mainShield;
    public ParticleEmitter? hitCharEffect;
    public float damage;

    protected override Node? MainVisual => mainShield;

    public void ActivateShield(float workTime, Action? endCallback, float damage)
    {
        this.damage = damage;
        ActivateShield(workTime, endCallback);
    }

    protected override void OnTrigger(Contact contact)
    {
        Collider c = contact.Other;
        // Only a fighter's chest, the whole that its limbs belong to, carries its health; a limb would count one touch
        // many times.
        if (Touches(c) && c.Node.Owner == c.Node && c.Node.Get<Health>() is { } victim)
            Attack(victim, c);
    }

    public void Attack(Health target, Collider other)
    {
        PlayCharHit(other);
        ShieldDamage.Deal(target, other, damage, 0f);
    }

    public void PlayCharHit(Collider other)
    {
        if (hitCharEffect is null)
            return;
        hitCharEffect.Node.Active = true;
        hitCharEffect.Node.Rotation = -AngleTo(other, out _);
        hitCharEffect.Play();
    }
}
