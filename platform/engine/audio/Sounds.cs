namespace Kettlebrawl.Engine;

/// <summary>Every clip of data/sounds and data/music, by name.</summary>
public static class Sounds
{
    private static readonly Lazy<Dictionary<string, SoundClip>> Clips = new(ClipReader.ReadAll);

    public static IReadOnlyCollection<SoundClip> All => Clips.Value.Values;

    /// <summary>A clip that must exist, such as "ui/click".</summary>
    public static SoundClip Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no sound \"{name}\" in data/sounds or data/music.");

    public static SoundClip? Find(string name) => Clips.Value.GetValueOrDefault(name);
}
