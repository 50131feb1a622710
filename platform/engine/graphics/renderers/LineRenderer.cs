namespace Kettlebrawl.Engine;

/// <summary>A line through points: a beam, a rope or, dotted, an aiming arc.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector2> Points { get; init; } = [];

    /// <summary>The points are in the node's coordinates rather than the world's.</summary>
    public bool Local { get; set; }

    /// <summary>Above 0, the line is a row of its sprite (or of dots) this many world units apart.</summary>
    public float DotSpacing { get; set; }

    /// <summary>World units by which the dots are moved along: raise it to make them march.</summary>
    public float DotOffset { get; set; }

    public override int Count => Points.Count;

    /// <summary>Makes it one straight stretch.</summary>
    public void Set(Vector2 from, Vector2 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    protected override (Vector2 Position, float Along) PointAt(int index) =>
        (Local ? Node.ToWorld(Points[index]) : Points[index], index / MathF.Max(1f, Count - 1));

    protected override void Draw(DrawList list, ReadOnlySpan<RibbonPoint> points)
    {
        if (DotSpacing <= 0f)
        {
            base.Draw(list, points);
            return;
        }

        Sprite dot = Sprite ?? Shapes.Disc;
        float next = Mathf.Repeat(DotOffset, DotSpacing);
        for (int i = 1; i < points.Length; i++)
        {
            (RibbonPoint from, RibbonPoint to) = (points[i - 1], points[i]);
            float length = from.Position.DistanceTo(to.Position);
            if (!float.IsFinite(length))
                return;
            float angle = (to.Position - from.Position).Angle();
            for (; next < length; next += DotSpacing)
            {
                float t = next / length;
                Vector2 size = dot.Size * (Mathf.Lerp(from.Width, to.Width, t) / dot.Size.Y);
                list.Transform = new Pose(Mathf.Lerp(from.Position, to.Position, t), angle, Vector2.One).Matrix;
                list.Sprite(dot, Rect.Around(Vector2.Zero, size), Color.Lerp(from.Color, to.Color, t));
            }
            next -= length;
        }
    }
}
