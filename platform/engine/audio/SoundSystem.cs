/*
 * Keeps a list of sources with something playing, which Track fills and EndFrame advances by real
 * time, then prunes.
 */
namespace Kettlebrawl.Engine;

/// <summary>Moves the sounding sources on by one frame. Silent ones cost nothing.</summary>
internal sealed class SoundSystem : EngineSystem
{
    private static readonly List<SoundSource> Sounding = [];

    public static void Track(SoundSource source)
    {
        if (!Sounding.Contains(source))
            Sounding.Add(source);
    }

    public override void Start()
    {
        Sounding.Clear();
        SoundOutput.Reset();
    }

    public override void EndFrame()
    {
        foreach (SoundSource source in Sounding)
            source.Advance(Time.RealDelta);
        // Pruned after the loop, because removing from the list during the foreach would throw.
        Sounding.RemoveAll(static source => !source.IsPlaying);
    }
}
