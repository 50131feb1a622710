namespace Kettlebrawl.Fighters;

/// <summary>A bubble that puts away every bullet that meets it, for the specials' warding time.</summary>
public sealed class WitcherShield : Component
{
    public ParticleEmitter? hitPS;
    public ParticleEmitter? ps;
    public Collider? col;

    protected override void OnCreated()
    {
        ps = Node.GetInChildren<ParticleEmitter>(includeInactive: true);
        col = Node.Get<Collider>();
    }

    protected override void OnActivated()
    {
        ps?.Play();
        if (col is not null)
            col.Enabled = true;
        CancelCalls(DisableShield);
        After(GlobalController.instance.gameSettings.specials.witcherShieldTime, DisableShield);
    }

    public void DisableShield()
    {
        if (col is not null)
            col.Enabled = false;
        ps?.Stop();
    }

    protected override void OnContact(Contact contact) => Met(contact.Other.Node);

    // A bullet that flies as a trigger meets the bubble as a trigger.
    protected override void OnTrigger(Contact contact) => Met(contact.Other.Node);

    private void Met(Node other)
    {
        if (hitPS is not null)
        {
            if (hitPS.IsPlaying)
                hitPS.Stop();
            hitPS.Play();
        }
        other.Get<BulletDestroy>()?.ObjectControlDelay();
    }
}
