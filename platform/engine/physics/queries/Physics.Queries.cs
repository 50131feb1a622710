namespace Kettlebrawl.Engine;

// Queries see colliders where their nodes are at this moment. They find triggers too, unless told not to.
public static partial class Physics
{
    /// <summary>An endless ray is cut to this length.</summary>
    private const float LongestRay = 2000f;

    private static readonly ConvexShape RoundProbe = new(Vector2.Zero);
    private static readonly ConvexShape BoxProbe = new(new Vector2[4]);
    private static readonly List<RayHit> Hits = [];
    private static readonly List<Collider> Overlapping = [];

    /// <summary>The nearest hit along a direction of any length.</summary>
    public static RayHit? Ray(Vector2 from, Vector2 direction, float distance, LayerMask mask, bool triggers = true) =>
        Line(from, RayEnd(from, direction, distance), mask, triggers);

    /// <summary>The hit nearest to <paramref name="from"/>.</summary>
    public static RayHit? Line(Vector2 from, Vector2 to, LayerMask mask, bool triggers = true) =>
        Nearest(LineAll(from, to, mask, Hits, triggers));

    /// <inheritdoc cref="LineAll"/>
    public static List<RayHit> RayAll(
        Vector2 from,
        Vector2 direction,
        float distance,
        LayerMask mask,
        List<RayHit> results,
        bool triggers = true
    ) => LineAll(from, RayEnd(from, direction, distance), mask, results, triggers);

    /// <summary>Refills the caller's list with one hit for each collider, nearest first, and returns it.</summary>
    public static List<RayHit> LineAll(
        Vector2 from,
        Vector2 to,
        LayerMask mask,
        List<RayHit> results,
        bool triggers = true
    )
    {
        results.Clear();
        Vector2 travel = to - from;
        ConvexShape start = Probe(from, radius: 0f);
        foreach (Collider collider in World.Colliders.Near(Rect.FromCorners(from, to), mask, triggers))
        {
            if (!collider.IsSweptBy(start, Vector2.Zero, travel, out float fraction, out Gap touch))
                continue;
            Vector2 normal = fraction > 0f ? touch.Normal : -travel.Normalized();
            int place = results.Count;
            while (place > 0 && results[place - 1].Fraction > fraction)
                place--;
            results.Insert(
                place,
                new RayHit(collider, from + travel * fraction, normal, travel.Length() * fraction, fraction)
            );
        }
        return results;
    }

    /// <summary>Any one collider that covers the point.</summary>
    public static Collider? OverlapPoint(Vector2 point, LayerMask mask, bool triggers = true) =>
        OverlapCircle(point, 0f, mask, triggers);

    /// <summary>Any one collider within the circle.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, LayerMask mask, bool triggers = true) =>
        AnyOf(OverlapCircleAll(center, radius, mask, Overlapping, triggers));

    /// <summary>Any one collider within the box.</summary>
    public static Collider? OverlapBox(Rect box, LayerMask mask, bool triggers = true) =>
        AnyOf(OverlapBoxAll(box, mask, Overlapping, triggers));

    // The shared lists are emptied once read, so that they hold no collider, and through it no scene, past the query.
    private static RayHit? Nearest(List<RayHit> hits)
    {
        RayHit? nearest = hits is [var first, ..] ? first : null;
        hits.Clear();
        return nearest;
    }

    private static Collider? AnyOf(List<Collider> colliders)
    {
        Collider? any = colliders is [var first, ..] ? first : null;
        colliders.Clear();
        return any;
    }

    /// <summary>Refills the caller's list and returns it.</summary>
    public static List<Collider> OverlapCircleAll(
        Vector2 center,
        float radius,
        LayerMask mask,
        List<Collider> results,
        bool triggers = true
    ) => OverlapAll(Probe(center, radius), mask, results, triggers);

    /// <inheritdoc cref="OverlapCircleAll"/>
    public static List<Collider> OverlapBoxAll(Rect box, LayerMask mask, List<Collider> results, bool triggers = true)
    {
        BoxProbe.SetBox(box.Center, box.Size);
        return OverlapAll(BoxProbe, mask, results, triggers);
    }

    /// <summary>A circle that is good until the next query.</summary>
    internal static ConvexShape Probe(Vector2 center, float radius)
    {
        RoundProbe.Points[0] = center;
        RoundProbe.Radius = radius;
        return RoundProbe;
    }

    private static Vector2 RayEnd(Vector2 from, Vector2 direction, float distance) =>
        from + direction.Normalized() * MathF.Min(distance, LongestRay);

    private static List<Collider> OverlapAll(ConvexShape shape, LayerMask mask, List<Collider> results, bool triggers)
    {
        results.Clear();
        foreach (Collider collider in World.Colliders.Near(shape.Bounds, mask, triggers))
        {
            if (Holds(shape, collider.Bounds) || collider.GapTo(shape).IsClosed)
                results.Add(collider);
        }
        return results;
    }

    /// <summary>A circle that holds the whole box meets whatever lies in it, which a wide one mostly does.</summary>
    private static bool Holds(ConvexShape shape, Rect box)
    {
        if (shape.Points.Length != 1)
            return false;
        Vector2 center = shape.Points[0];
        Vector2 farthest = Vector2.Max(center - box.Min, box.Max - center);
        return farthest.LengthSquared() <= shape.Radius * shape.Radius;
    }
}
