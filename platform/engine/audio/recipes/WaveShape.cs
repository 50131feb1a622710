namespace Kettlebrawl.Engine;

/// <summary>The raw material of a sound layer.</summary>
public enum WaveShape
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
    Noise,

    /// <summary>Random pops, as of fire or debris. Its pitch is the number of pops a second.</summary>
    Crackle,
}
