namespace Kettlebrawl.Levels;

/// <summary>A level surface to stand on, written <c>[left, right, top]</c>.</summary>
public readonly record struct Ledge(float Left, float Right, float Top)
{
    public float Width => Right - Left;

    /// <summary>The middle of the surface.</summary>
    public Vector2 Center => new((Left + Right) / 2f, Top);

    public static Ledge FromYaml(YamlValue value) =>
        value.As<float[]>() is [var left, var right, var top] && left < right
            ? new Ledge(left, right, top)
            : throw value.Error("expected [left, right, top], with left less than right");

    public bool Spans(float x) => x >= Left && x <= Right;

    /// <summary>Whether a point stands on the surface: over it, and no further above or below its top than given.</summary>
    public bool Holds(Vector2 point, float within) => Spans(point.X) && MathF.Abs(point.Y - Top) <= within;

    /// <summary>The box that hangs below the surface.</summary>
    public Rect Down(float depth) => new(Left, Top - depth, Width, depth);

    /// <summary>The level distance between the nearest ends; 0 where one lies over the other.</summary>
    public float GapTo(Ledge other) => MathF.Max(0f, MathF.Max(other.Left - Right, Left - other.Right));
}
