namespace Kettlebrawl.Presentation;

/// <summary>Starts an acid pool's bubbling on its own source, if the pool is in view when the level starts.</summary>
public sealed class AudioForAcidPool : Component
{
    private SoundSource? source;

    public bool isInCamera() => Camera.Sees(Node.Position);

    protected override void OnStart()
    {
        source = Node.Get<SoundSource>();
        SoundClip? bubbling = AudioManager.instance.audioFiles.acidPoolAudio;
        if (source is null || bubbling is null || !AudioManager.SoundIsOn || !isInCamera())
            return;
        source.Clip = bubbling;
        source.Play();
    }
}
