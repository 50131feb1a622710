namespace Kettlebrawl.Fighters;

/// <summary>Puts an effect away when the particles on its node have stopped.</summary>
public abstract class FinishedEffect : Component
{
    protected override void OnCreated()
    {
        if (Node.Get<ParticleEmitter>() is { } particles)
            particles.Stopped += PutAway;
    }

    protected abstract void PutAway();
}
