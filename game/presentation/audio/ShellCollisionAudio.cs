namespace Kettlebrawl.Presentation;

/// <summary>Lets the first few bounces of ejected shell casings clink on their object's own source.</summary>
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
}
