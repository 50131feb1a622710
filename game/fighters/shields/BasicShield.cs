namespace Corvanth.HealthSystem;

/// <summary>Puts out the other sides' bullets that enter the bubble.</summary>
public sealed class BasicShield : Shield
{
    public LayerMask mask = Layers.Bullets;

    /// <summary>The fighter it guards; its own bullets pass.</summary>
    public Target? target;

    public void SetTarget(Target? targ) => target = targ;

    protected override void OnTrigger(Contact contact)
    {
        Collider c = contact.Other;
        if (!mask.Contains(c.Node.Layer) || c.Node.Get<Body>() is null)
            return;
        if (c.Node.Get<CollisionEffectsController>() is not { } bullet)
            return;
        // The shooter is compared as the very fighter, not by name: two clones of one hero share a name.
        if (target is null || bullet.shootedUnit is not { } shooter || shooter == target)
            return;
        if (hostHealth is { health: > 0f } host)
        {
            float damage = bullet.effectsList.damage;
            host.health -= damage;
            if (target.Node.Get<Health>() is { } guarded)
                guarded.health += damage;
        }
        c.Node.Active = false;
    }
}
