namespace Kettlebrawl.Fighters;

/// <summary>A bubble that stands alone and meets bullets, both those that fly as solids and those that fly as triggers.</summary>
public abstract class BulletBubble : Component
{
    public ParticleEmitter? ps;
    public Collider? col;

    protected override void OnCreated()
    {
        ps = Node.GetInChildren<ParticleEmitter>(includeInactive: true);
        col = Node.Get<Collider>();
    }

    /// <summary>Shows the bubble and makes it solid again.</summary>
    protected void Raise()
    {
        ps?.Play();
        if (col is not null)
            col.Enabled = true;
    }

    public void DisableShield()
    {
        if (col is not null)
            col.Enabled = false;
        ps?.Stop();
    }

    protected override void OnContact(Contact contact) => Met(contact.Other.Node);

    protected override void OnTrigger(Contact contact) => Met(contact.Other.Node);

    protected abstract void Met(Node other);
}
