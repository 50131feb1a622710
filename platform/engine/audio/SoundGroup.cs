namespace Kettlebrawl.Engine;

/// <summary>Sources whose volume is set together, through <see cref="SoundOutput.SetVolume"/>.</summary>
public enum SoundGroup
{
    Effects,
    Voices,
    Music,
}
