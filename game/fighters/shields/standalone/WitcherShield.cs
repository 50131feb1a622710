namespace Kettlebrawl.Fighters;

/// <summary>A bubble that puts away every bullet that meets it, for the specials' warding time.</summary>
public sealed class WitcherShield : BulletBubble
{
    public ParticleEmitter? hitPS;

    protected override void OnActivated()
    {
        Raise();
        Reschedule(GlobalController.instance.gameSettings.specials.witcherShieldTime, DisableShield);
    }

    protected override void Met(Node other)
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
