namespace Kettlebrawl.Fighters;

/// <summary>A hitbox that hurts whatever damageable of its layers it bumps into.</summary>
public sealed class CustomDamageSC : FlatDamage
{
    /// <summary>Only contacts with things on these layers count.</summary>
    public LayerMask layerMask = Layers.Bodies;

    public NetworkView? photonView;

    protected override void OnCreated()
    {
        base.OnCreated();
        photonView = Node.Get<NetworkView>();
    }

    protected override void OnTrigger(Contact contact) => Touch(contact.Other);

    protected override void OnContact(Contact contact) => Touch(contact.Other);

    private void Touch(Collider other)
    {
        if (!layerMask.Contains(other.Node.Layer))
            return;
        if (Near(other.Node) is { } victim && canDamage)
            ApplyDamage(victim);
    }
}
