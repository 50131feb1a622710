namespace Kettlebrawl.Levels;

/// <summary>
/// Seeds drawn from a piece of art's name. A string's own hash differs from run to run, which would give a map other
/// pebbles, keels and hills each time the game starts; this one is the same in every run.
/// </summary>
internal static class ArtSeed
{
    public static int Of(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
            hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7fffffff);
    }
}
