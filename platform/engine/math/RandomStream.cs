namespace Kettlebrawl.Engine;

/// <summary>A reseedable SplitMix64 stream. Every draw is hashed, so neighbouring seeds give unrelated values.</summary>
public sealed class RandomStream(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong state = (uint)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)FloatSteps;

    public Vector2 InsideUnitCircle => Mathf.Direction(Value * 360f) * MathF.Sqrt(Value);

    public void Seed(int value) => state = (uint)value;

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="top"/>; min when they are equal.</summary>
    public int Range(int min, int top)
    {
        long span = (long)top - min;
        return span == 0 ? min : (int)(min + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    /// <summary>A number between the two, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int last = items.Count - 1; last > 0; last--)
        {
            int other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    private ulong Next()
    {
        ulong bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
