namespace Kettlebrawl.Engine;

/// <summary>How far apart two convex shapes are.</summary>
/// <param name="Distance">Negative when they overlap.</param>
/// <param name="Normal">From the second shape towards the first.</param>
/// <param name="Point">The nearest point of the second shape or, deep inside it, a point of the first.</param>
internal readonly record struct Gap(float Distance, Vector2 Normal, Vector2 Point)
{
    /// <summary>Shapes nearer than this touch.</summary>
    public const float Tolerance = 1e-3f;

    private const int MostSweepSteps = 20;

    public bool IsClosed => Distance <= Tolerance;

    /// <summary>The gap with the first shape displaced by <paramref name="shift"/>.</summary>
    public static Gap Between(ConvexShape first, Vector2 shift, ConvexShape second)
    {
        Gap cores = BetweenCores(first.Points, shift, second.Points);
        return new Gap(
            cores.Distance - first.Radius - second.Radius,
            cores.Normal,
            cores.Point + cores.Normal * Mathf.Clamp(cores.Distance, 0f, second.Radius)
        );
    }

    /// <summary>
    /// Slides the first shape from <paramref name="shift"/> along <paramref name="travel"/> and finds the share of the
    /// way at which it first touches the second. Each advance is the longest that cannot skip a touch.
    /// </summary>
    public static bool Sweep(
        ConvexShape first,
        Vector2 shift,
        Vector2 travel,
        ConvexShape second,
        out float fraction,
        out Gap touch
    )
    {
        fraction = 0f;
        touch = Between(first, shift, second);
        for (int i = 0; i < MostSweepSteps && !touch.IsClosed; i++)
        {
            float closing = -Vector2.Dot(travel, touch.Normal);
            if (touch.Distance > closing * (1f - fraction) + Tolerance || closing <= 0f)
                return false;
            fraction = MathF.Min(fraction + touch.Distance / closing, 1f);
            Gap next = Between(first, shift + travel * fraction, second);

            // With no distance left there is no direction either, so the approach's normal is kept.
            touch = next.IsClosed ? next with { Normal = touch.Normal } : next;
        }
        return touch.IsClosed;
    }

    private static Gap BetweenCores(Vector2[] first, Vector2 shift, Vector2[] second)
    {
        (float Distance, Vector2 Normal) ofSecond = WidestFace(second, first, shift);
        (float Distance, Vector2 Normal) ofFirst = WidestFace(first, second, -shift);
        (float distance, Vector2 normal) =
            ofSecond.Distance >= ofFirst.Distance ? ofSecond : (ofFirst.Distance, -ofFirst.Normal);
        if (float.IsFinite(distance) && distance < -Tolerance)
            return new Gap(distance, normal, Furthest(first, -normal) + shift);

        (Vector2 onFirst, Vector2 onSecond) = NearestPoints(first, shift, second);
        float apart = onFirst.DistanceTo(onSecond);
        return new Gap(apart, apart > Tolerance ? (onFirst - onSecond) / apart : normal, onSecond);
    }

    /// <summary>The face that keeps the other core's points furthest outside.</summary>
    private static (float Distance, Vector2 Normal) WidestFace(Vector2[] core, Vector2[] other, Vector2 otherShift)
    {
        (float Distance, Vector2 Normal) best = (float.NegativeInfinity, Vector2.UnitY);
        for (int i = 0, previous = core.Length - 1; i < core.Length; previous = i++)
        {
            Vector2 normal = (core[previous] - core[i]).Perpendicular().Normalized();
            if (normal == Vector2.Zero)
                continue;
            float distance = Vector2.Dot(Furthest(other, -normal) + otherShift - core[i], normal);
            if (distance > best.Distance)
                best = (distance, normal);
        }
        return best;
    }

    private static (Vector2 OnFirst, Vector2 OnSecond) NearestPoints(Vector2[] first, Vector2 shift, Vector2[] second)
    {
        (Vector2 OnFirst, Vector2 OnSecond) best = default;
        float least = float.PositiveInfinity;
        for (int i = 0, beforeI = first.Length - 1; i < first.Length; beforeI = i++)
        {
            Vector2 corner = first[i] + shift;
            for (int j = 0, beforeJ = second.Length - 1; j < second.Length; beforeJ = j++)
            {
                Consider(corner, NearestOnSegment(second[beforeJ], second[j], corner));
                Consider(NearestOnSegment(first[beforeI] + shift, corner, second[j]), second[j]);
            }
        }
        return best;

        void Consider(Vector2 onFirst, Vector2 onSecond)
        {
            float distance = Vector2.DistanceSquared(onFirst, onSecond);
            if (distance < least)
                (least, best) = (distance, (onFirst, onSecond));
        }
    }

    private static Vector2 NearestOnSegment(Vector2 start, Vector2 end, Vector2 point)
    {
        Vector2 along = end - start;
        float length = along.LengthSquared();
        return length == 0f ? start : start + along * Mathf.Clamp01(Vector2.Dot(point - start, along) / length);
    }

    private static Vector2 Furthest(Vector2[] points, Vector2 direction)
    {
        Vector2 best = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            if (Vector2.Dot(points[i] - best, direction) > 0f)
                best = points[i];
        }
        return best;
    }
}
