using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>Turns convex shapes into the solver's circles, edges and polygons.</summary>
internal static class SolverShapes
{
    /// <summary>The solver cannot cope with anything thinner, such as a node that is scaled to nothing.</summary>
    private const float LeastSize = 0.02f;

    /// <summary>Writes the solver's shapes for one convex piece, in the body's frame, into a collider's fixtures.</summary>
    public static void Describe(ConvexShape shape, SolverFixtures into)
    {
        Vector2[] points = shape.Points;
        if (points.Length > 2)
        {
            if (shape.Measure().Area > LeastSize)
                into.Polygon(points);
            return;
        }

        bool isRound = shape.Radius >= LeastSize;
        float radius = shape.Radius * SolverUnits.MetresPerUnit;
        if (isRound)
            into.Circle(points[0].ToMetres(), radius);
        if (points[0].DistanceTo(points[^1]) < LeastSize)
            return;

        if (isRound)
        {
            Vector2 side = (points[1] - points[0]).Normalized().Perpendicular() * shape.Radius;
            into.Polygon([points[0] - side, points[1] - side, points[1] + side, points[0] + side]);
            into.Circle(points[1].ToMetres(), radius);
        }
        else
        {
            into.Edge(points[0].ToMetres(), points[1].ToMetres());
        }
    }

    /// <summary>Cuts any simple outline into convex pieces that the solver accepts.</summary>
    public static ConvexShape[] Split(IReadOnlyList<Vector2> outline)
    {
        Vertices whole = new(outline.Select(point => point.ToMetres()));
        whole.ForceCounterClockWise();
        List<Vertices> pieces =
            whole.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && whole.IsConvex()
                ? [whole]
                : Triangulate.ConvexPartition(whole, TriangulationAlgorithm.Bayazit);
        pieces.ForEach(piece => piece.ForceCounterClockWise());
        return [.. pieces.Select(piece => new ConvexShape([.. piece.Select(corner => corner.ToUnits())]))];
    }

    /// <summary>
    /// Fills a polygon's corners and side normals as the solver's own polygon would from these corners: more than three
    /// are wrapped in their hull, starting from the rightmost, and fewer are turned anticlockwise.
    /// </summary>
    public static void FillPolygon(ReadOnlySpan<SolverVector> corners, Vertices into, Vertices normals)
    {
        into.Clear();
        if (!nkast.Aether.Physics2D.Settings.UseConvexHullPolygons)
        {
            foreach (SolverVector corner in corners)
                into.Add(corner);
        }
        else if (corners.Length <= 3)
        {
            foreach (SolverVector corner in corners)
                into.Add(corner);
            into.ForceCounterClockWise();
        }
        else
        {
            WrapHull(corners, into);
        }

        normals.Clear();
        for (int i = 0; i < into.Count; i++)
        {
            SolverVector side = into[i + 1 < into.Count ? i + 1 : 0] - into[i];
            SolverVector normal = new(side.Y, -side.X);
            normal.Normalize();
            normals.Add(normal);
        }
    }

    /// <summary>Gift wrapping, taking the farthest of points in line, so that the corners come out in the solver's order.</summary>
    private static void WrapHull(ReadOnlySpan<SolverVector> points, Vertices into)
    {
        int start = 0;
        for (int i = 1; i < points.Length; i++)
        {
            if (points[i].X > points[start].X || (points[i].X == points[start].X && points[i].Y < points[start].Y))
                start = i;
        }

        int current = start;
        do
        {
            into.Add(points[current]);
            int next = 0;
            for (int j = 1; j < points.Length; j++)
            {
                if (next == current)
                {
                    next = j;
                    continue;
                }
                SolverVector best = points[next] - points[current];
                SolverVector other = points[j] - points[current];
                float turn = MathUtils.Cross(ref best, ref other);
                if (turn < 0f)
                    next = j;
                if (turn == 0f && other.LengthSquared() > best.LengthSquared())
                    next = j;
            }
            current = next;
        } while (current != start && into.Count < points.Length);
    }
}
