namespace Kettlebrawl.Weapons;

/// <summary>Puts a gun away when its not-taken glow has faded out.</summary>
public sealed class DisableGunEffect : Component
{
    public bool onCallback;
    public required Node gun;

    private ParticleEmitter? glow;

    protected override void OnCreated()
    {
        glow = Node.Get<ParticleEmitter>();
        if (glow is not null)
            glow.Stopped += OnGlowStopped;
    }

    private void OnGlowStopped()
    {
        if (onCallback && gun.Exists())
            gun.Active = false;
    }
}
