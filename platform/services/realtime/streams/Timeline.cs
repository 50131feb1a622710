namespace Kettlebrawl.Services;

/// <summary>The latest values of a stream, to be read smoothly at <see cref="Realtime.PlaybackTime"/>.</summary>
/// <param name="blend">The value at a fraction of the way from one to the next.</param>
public sealed class Timeline<T>(Func<T, T, float, T> blend)
{
    private const int Capacity = 32;

    private readonly List<(double Time, T Value)> samples = new(Capacity);

    public bool IsEmpty => samples.Count == 0;

    public void Add(double time, T value)
    {
        // Time goes back only when another peer has taken over.
        if (!IsEmpty && time <= samples[^1].Time)
            samples.Clear();
        if (samples.Count == Capacity)
            samples.RemoveAt(0);
        samples.Add((time, value));
    }

    /// <summary>The value at a time; beyond either end, the one at that end. It must not be empty.</summary>
    public T At(double time)
    {
        int next = samples.Count;
        while (next > 0 && samples[next - 1].Time > time)
            next--;
        if (next == 0)
            return samples[0].Value;

        var from = samples[next - 1];
        if (next == samples.Count)
            return from.Value;
        var to = samples[next];
        return blend(from.Value, to.Value, (float)((time - from.Time) / (to.Time - from.Time)));
    }
}
