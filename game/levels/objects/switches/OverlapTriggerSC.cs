namespace Kettlebrawl.Levels;

/// <summary>Keeps the list of damageable things inside its trigger.</summary>
public sealed class OverlapTriggerSC : Component
{
    public List<IDamageable> list = [];

    protected override void OnTrigger(Contact contact) => Add(contact.Other);

    protected override void OnTriggerStay(Contact contact) => Add(contact.Other);

    protected override void OnTriggerEnd(Contact contact)
    {
        if (DamageableOf(contact.Other) is { } damageable)
            list.Remove(damageable);
    }

    protected override void OnDeactivated() => list.Clear();

    /// <summary>As the damage dealers find it: on the collider's root, else its parent, else its own object.</summary>
    public static IDamageable? DamageableOf(Collider collider) =>
        collider.Node.Root.Get<IDamageable>()
        ?? collider.Node.Parent?.Get<IDamageable>()
        ?? collider.Node.Get<IDamageable>();

    private void Add(Collider collider)
    {
        if (DamageableOf(collider) is { } damageable && !list.Contains(damageable))
            list.Add(damageable);
    }
}
