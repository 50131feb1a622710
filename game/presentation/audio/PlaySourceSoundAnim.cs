namespace Kettlebrawl.Presentation;

/// <summary>Lets an animation event or a button sound its object's source, whatever the sound switch says.</summary>
public sealed class PlaySourceSoundAnim : Component
{
    public SoundClip? clip;

    public void PlaySource() => Node.Get<SoundSource>()?.Play();

    public void PlayClip()
    {
        if (clip is null || Node.Get<SoundSource>() is not { } source)
            return;
        source.Clip = clip;
        source.Play();
    }
}
