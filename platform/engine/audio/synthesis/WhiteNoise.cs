namespace Kettlebrawl.Engine;

/// <summary>Repeatable white noise, apart from the game's random generator so that sound never sways a match.</summary>
internal sealed class WhiteNoise
{
    private uint state = 0x9E3779B9;

    /// <summary>A value from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
