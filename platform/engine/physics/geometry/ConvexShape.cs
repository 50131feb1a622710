namespace Kettlebrawl.Engine;

/// <summary>
/// Everything within <see cref="Radius"/> of a convex core: one point makes a circle, two a capsule or a line, more a
/// polygon, whose corners run anticlockwise.
/// </summary>
internal sealed class ConvexShape(params Vector2[] points)
{
    /// <summary>Gives lines some weight.</summary>
    private const float LeastArea = 1e-3f;

    public Vector2[] Points { get; } = points;

    public float Radius { get; set; }

    public Rect Bounds
    {
        get
        {
            Vector2 min = Points[0];
            Vector2 max = min;
            foreach (Vector2 point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.FromCorners(min, max).Grown(Radius);
        }
    }

    public void SetBox(Vector2 center, Vector2 size)
    {
        Vector2 half = Vector2.Abs(size) / 2f;
        Points[0] = center - half;
        Points[1] = center + new Vector2(half.X, -half.Y);
        Points[2] = center + half;
        Points[3] = center + new Vector2(-half.X, half.Y);
    }

    /// <summary>Becomes another shape of as many points, seen through a pose; the larger scale sizes the radius.</summary>
    public void SetFrom(ConvexShape source, in Pose pose)
    {
        bool mirrored = pose.Handedness < 0f;
        for (int i = 0; i < Points.Length; i++)
            Points[i] = pose.ToWorld(source.Points[mirrored ? ^(i + 1) : i]);
        Radius = source.Radius * MathF.Max(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y));
    }

    /// <summary>Area, centre and mean square radius: exact for boxes and near enough for the rest.</summary>
    public (float Area, Vector2 Center, float Gyration) Measure()
    {
        Vector2 center = Vector2.Zero;
        foreach (Vector2 point in Points)
            center += point / Points.Length;

        float area = MathF.PI * Radius * Radius;
        float gyration = Radius * Radius / 2f;
        for (int i = 0; i < Points.Length; i++)
        {
            Vector2 corner = Points[i] - center;
            Vector2 next = Points[(i + 1) % Points.Length] - center;
            area += Vector2.Dot(corner.Perpendicular(), next) / 2f + corner.DistanceTo(next) * Radius;
            gyration += corner.LengthSquared() / (3f * Points.Length);
        }
        return (MathF.Max(area, LeastArea), center, gyration);
    }
}
