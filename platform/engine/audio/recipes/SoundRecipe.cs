namespace Kettlebrawl.Engine;

/// <summary>One entry of a file in data/sounds: layers that sound together.</summary>
public sealed class SoundRecipe
{
    /// <summary>Loudness in dB against other sounds; 0 is a gunshot. The layers' gains only set their balance.</summary>
    public float level;

    /// <summary>How much of a room's echo is added, from 0 to 1.</summary>
    public float room;

    /// <summary>Seconds of one round, for a sound that loops; 0 for one that ends.</summary>
    public float loop;

    public SoundLayer[] layers = [];
}
