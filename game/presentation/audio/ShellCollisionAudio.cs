namespace Kettlebrawl.Presentation;

/// <summary>
/// Lets the first few bounces of an ejected casing clink on its object's own source: a solid casing's touches of the
/// scenery, or a burst of casing particles' collisions.
/// </summary>
public sealed class ShellCollisionAudio : Component
{
    /// <summary>Clinks that one activation may play.</summary>
    public int soundToPlay = 3;

    private SoundSource? source;
    private int played;

    public void OnParticleCollision()
    {
        if (played >= soundToPlay)
            return;
        played++;
        if (AudioManager.SoundIsOn)
            source?.PlayOneShot(AudioManager.instance.audioFiles.shellAudio);
    }

    protected override void OnCreated()
    {
        source = Node.Get<SoundSource>();
        Node.Get<ParticleEmitter>()?.Collided += OnParticleCollision;
    }

    protected override void OnActivated() => played = 0;

    protected override void OnContact(Contact contact) => OnParticleCollision();
}
