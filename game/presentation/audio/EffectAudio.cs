namespace Kettlebrawl.Presentation;

/// <summary>An announcer's call, by name.</summary>
public sealed class EffectAudio
{
    public required string name;
    public SoundClip? clip;
}
