namespace Kettlebrawl.Presentation;

/// <summary>The music of the scenes whose names begin alike.</summary>
public sealed class BgAudio
{
    public required string sceneNameStartsWith;
    public SoundClip? bgTheme;
}
