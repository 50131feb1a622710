namespace Kettlebrawl.Levels;

/// <summary>A scene's own sound: once, or as a loop on its object, and only while the player has sounds on.</summary>
public sealed class PlayAudioTriggerSC : Component
{
    public SoundClip? clip;

    /// <summary>Plays as soon as it is created.</summary>
    public bool isPlayAwake;

    public bool isLoop;

    protected override void OnCreated()
    {
        if (!isPlayAwake)
            return;
        if (isLoop)
            PlayLoopSound();
        else
            PlayClip();
    }

    public void PlayClip() => PlayAudioClip(clip);

    public void PlayLoopSound()
    {
        if (clip is null || !AudioManager.SoundIsOn)
            return;
        Node.Add(
                new SoundSource
                {
                    Clip = clip,
                    Volume = 1f,
                    Loop = true,
                }
            )
            .Play();
    }

    public void PlayAudioClip(SoundClip? sound)
    {
        if (sound is not null && AudioManager.instance.Exists())
            AudioManager.instance!.PlayOneShotEffectsMixer(sound);
    }
}
