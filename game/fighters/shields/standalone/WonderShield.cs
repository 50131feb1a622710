namespace Kettlebrawl.Fighters;

/// <summary>
/// A bubble that gives way after so many hits. A bullet that dies of age, or anything that is not a bullet, is
/// not counted the first time after the bubble goes up: that first touch is what it was raised against.
/// </summary>
public sealed class WonderShield : Component
{
    public int hitsToDisable = 3;
    public int hitCounter;
    public ParticleEmitter? ps;
    public Collider? col;
    public bool nextReturn;
    public bool returned;

    protected override void OnCreated()
    {
        ps = Node.GetInChildren<ParticleEmitter>(includeInactive: true);
        col = Node.Get<Collider>();
    }

    protected override void OnActivated()
    {
        nextReturn = returned = false;
        ps?.Play();
        if (col is not null)
            col.Enabled = true;
        hitCounter = 0;
    }

    public void DisableShield()
    {
        if (col is not null)
            col.Enabled = false;
        ps?.Stop();
    }

    protected override void OnContact(Contact contact) => Met(contact.Other.Node);

    protected override void OnTrigger(Contact contact) => Met(contact.Other.Node);

    private void Met(Node other)
    {
        if (other.Get<BulletDestroy>() is { type: not BulletDestroy.disableType.lifeTime })
            nextReturn = false;
        else
        {
            nextReturn = true;
            if (!returned)
            {
                returned = true;
                return;
            }
        }
        if (++hitCounter >= hitsToDisable)
            DisableShield();
    }
}
