namespace Kettlebrawl.Engine;

/// <summary>A band whose width and colour run from its start to its end.</summary>
public abstract class RibbonRenderer : Renderer
{
    private RibbonPoint[] buffer = [];

    /// <summary>World units.</summary>
    public float StartWidth { get; set; } = 0.3f;

    /// <summary>World units; the same as the start's unless given.</summary>
    public float? EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The same as the start's unless given.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Stretched along it, its left edge at the start; by default a plain stroke.</summary>
    public Sprite? Sprite { get; set; }

    public bool Additive { get; set; }

    /// <summary>How many points it runs through.</summary>
    public abstract int Count { get; }

    /// <summary>One of its points in the world, and how far along it that is, from 0 to 1.</summary>
    protected abstract (Vector2 Position, float Along) PointAt(int index);

    protected sealed override void Draw(DrawList list)
    {
        if (buffer.Length < Count)
            buffer = new RibbonPoint[2 * Count];
        for (int i = 0; i < Count; i++)
        {
            (Vector2 position, float along) = PointAt(i);
            buffer[i] = new RibbonPoint(
                position,
                Mathf.Lerp(StartWidth, EndWidth ?? StartWidth, along),
                Color.Lerp(StartColor, EndColor ?? StartColor, along)
            );
        }
        list.Transform = System.Numerics.Matrix3x2.Identity;
        list.Additive = Additive;
        Draw(list, buffer.AsSpan(0, Count));
    }

    protected virtual void Draw(DrawList list, ReadOnlySpan<RibbonPoint> points) => list.Ribbon(points, Sprite);
}
