namespace Kettlebrawl.Engine;

/// <summary>
/// A value over time, through keys in rising order of time. It is smooth, rests at its first and last key and at every
/// turning point, and so never overshoots. In YAML: <c>[[time, value], …]</c>.
/// </summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    /// <summary>Straight lines between the keys.</summary>
    public bool IsLinear { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys) { IsLinear = true };

    public static Curve FromYaml(YamlValue yaml)
    {
        (float Time, float Value)[] keys = [.. yaml.As<Vector2[]>().Select(key => (key.X, key.Y))];
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? new Curve(keys)
            : throw yaml.Error("expected [time, value] keys in rising order of time");
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        int next = 1;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == keys.Length)
            return keys[^1].Value;

        var (startTime, from) = keys[next - 1];
        var (endTime, to) = keys[next];
        float span = endTime - startTime;
        float t = (time - startTime) / span;
        if (IsLinear)
            return Mathf.Lerp(from, to, t);
        float bend = span * t * (1f - t) * (SlopeAt(next - 1) * (1f - t) - SlopeAt(next) * t);
        return Mathf.SmoothStep(from, to, t) + bend;
    }

    /// <summary>The harmonic mean of the slopes on either side, which keeps each stretch monotonic.</summary>
    private float SlopeAt(int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return 0f;
        float before = Secant(index - 1);
        float after = Secant(index);
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }

    private float Secant(int index)
    {
        float span = keys[index + 1].Time - keys[index].Time;
        return span > 0f ? (keys[index + 1].Value - keys[index].Value) / span : 0f;
    }
}
