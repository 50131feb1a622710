using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence.Path;

/// <summary>
/// A way for a bot to walk: its look points, and before each a boundary line that the walker crosses to go on to the
/// next. The boundaries lie in the plane of x and depth, so on a flat map they are lines of equal x.
/// </summary>
public sealed class APath
{
    public readonly Vector3[] lookPoints;
    public readonly Line[] turnBoundaries;
    public readonly int finishLineIndex;

    /// <summary>The first look point from which the walker brakes; 0 when the whole way is shorter than that.</summary>
    public readonly int slowDownIndex;

    public APath(Vector3[] wayPoints, Vector3 startPos, float turnDst, float stoppingDst)
    {
        lookPoints = wayPoints;
        turnBoundaries = new Line[lookPoints.Length];
        finishLineIndex = turnBoundaries.Length - 1;

        Vector2 previous = V3ToV2(startPos);
        for (int i = 0; i < lookPoints.Length; i++)
        {
            Vector2 current = V3ToV2(lookPoints[i]);
            Vector2 direction = (current - previous).Normalized();
            Vector2 boundary = i == finishLineIndex ? current : current - direction * turnDst;
            turnBoundaries[i] = new Line(boundary, previous - direction * turnDst);
            previous = boundary;
        }

        float distance = 0f;
        for (int i = lookPoints.Length - 1; i > 0; i--)
        {
            distance += Vector3.Distance(lookPoints[i], lookPoints[i - 1]);
            if (distance > stoppingDst)
            {
                slowDownIndex = i;
                break;
            }
        }
    }

    /// <summary>A point in the plane of the boundaries: its x and its depth.</summary>
    public static Vector2 V3ToV2(Vector3 point) => new(point.X, point.Z);
}

/// <summary>A straight boundary that a walker crosses, with the side it comes from.</summary>
public readonly struct Line
{
    /// <summary>The slope used for a line that stands straight up.</summary>
    public const float verticalLineGradient = 1e5f;

    public readonly float gradient;
    public readonly float y_intercept;
    public readonly Vector2 pointOnLine_1;
    public readonly Vector2 pointOnLine_2;

    /// <summary>The slope of the way the walker comes.</summary>
    public readonly float gradientPerpendicular;

    public readonly bool approachSide;

    public Line(Vector2 pointOnLine, Vector2 pointPerpendicularToLine)
    {
        float dx = pointOnLine.X - pointPerpendicularToLine.X;
        gradientPerpendicular = dx == 0f ? verticalLineGradient : (pointOnLine.Y - pointPerpendicularToLine.Y) / dx;
        gradient = gradientPerpendicular == 0f ? verticalLineGradient : -1f / gradientPerpendicular;
        y_intercept = pointOnLine.Y - gradient * pointOnLine.X;
        pointOnLine_1 = pointOnLine;
        pointOnLine_2 = pointOnLine + new Vector2(1f, gradient);
        approachSide = false;
        approachSide = GetSide(pointPerpendicularToLine);
    }

    public bool GetSide(Vector2 point) =>
        (point.X - pointOnLine_1.X) * (pointOnLine_2.Y - pointOnLine_1.Y)
        > (point.Y - pointOnLine_1.Y) * (pointOnLine_2.X - pointOnLine_1.X);

    /// <summary>The walker is on the far side, or within a unit past the line's point.</summary>
    public bool HasCrossedLine(Vector2 point) =>
        GetSide(point) != approachSide
        || (
            point.X >= MathF.Min(pointOnLine_1.X, pointOnLine_2.X)
            && point.X <= MathF.Max(pointOnLine_1.X, pointOnLine_2.X)
        );

    public float DistanceFromPoint(Vector2 point)
    {
        float yPerpendicular = point.Y - gradientPerpendicular * point.X;
        float x = (yPerpendicular - y_intercept) / (gradient - gradientPerpendicular);
        float y = y_intercept + gradient * x;
        return Vector2.Distance(point, new Vector2(x, y));
    }
}
