/*
 * Enter and stay contacts both add to one public list, exits take from it, and deactivation
 * empties it.
 */
namespace Kettlebrawl.Levels;

/// <summary>Keeps the list of damageable things inside its trigger.</summary>
public sealed class OverlapTriggerSC : Component
{
    public List<IDamageable> list = [];

    protected override void OnTrigger(Contact contact) => Add(contact.Other);

    /// <summary>
    /// Restores a damageable still inside through another collider after one of its colliders left
    /// and removed it.
    /// </summary>
    protected override void OnTriggerStay(Contact contact) => Add(contact.Other);

    protected override void OnTriggerEnd(Contact contact)
    {
        if (DamageableOf(contact.Other) is { } damageable)
            list.Remove(damageable);
    }

    protected override void OnDeactivated() => list.Clear();

    /// <summary>As the damage dealers find it.</summary>
    public static IDamageable? DamageableOf(Collider collider) =>
        CollisionEffectsController.FindDamageable(collider.Node);

    private void Add(Collider collider)
    {
        // One entry per damageable, so a single Remove on exit clears it.
        if (DamageableOf(collider) is { } damageable && !list.Contains(damageable))
            list.Add(damageable);
    }
}
