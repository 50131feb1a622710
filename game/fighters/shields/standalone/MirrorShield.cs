/*
 * Adds an outward force to foreign bullets that touch the trigger, while the base class runs the
 * countdown and the end.
 */
namespace Corvanth.Shields;

/// <summary>Pushes the other sides' bullets away from the bubble.</summary>
public sealed class MirrorShield : SelfContainedShield
{
    public Node? mainShield;
    public ParticleEmitter? attackEffect;
    public float force;

    protected override Node? MainVisual => mainShield;

    public void ActivateShield(float workTime, Action? endCallback, float force)
    {
        this.force = force;
        ActivateShield(workTime, endCallback);
    }

    protected override void OnTrigger(Contact contact)
    {
        Collider c = contact.Other;
        // A node that is its own owner is left out, as is anything without a
        // CollisionEffectsController.
        if (Touches(c) && c.Node.Owner != c.Node && c.Node.Get<CollisionEffectsController>() is not null)
            Attack(c);
    }

    public void Attack(Collider target)
    {
        AngleTo(target, out Vector2 h);
        // Touches has already checked that Body is there; any other caller must do so itself.
        if (h.LengthSquared() > 0f)
            target.Body!.AddForce(Vector2.Normalize(h) * force);
        attackEffect?.Play();
    }
}
