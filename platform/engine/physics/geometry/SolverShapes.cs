using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Kettlebrawl.Engine;

/// <summary>Turns convex shapes into the solver's circles, edges and polygons.</summary>
internal static class SolverShapes
{
    /// <summary>Shapes are massless in the solver; a body sets its own mass.</summary>
    private const float NoDensity = 0f;

    /// <summary>The solver cannot cope with anything thinner, such as a node that is scaled to nothing.</summary>
    private const float LeastSize = 0.02f;

    public static IEnumerable<Shape> For(ConvexShape shape)
    {
        Vector2[] points = shape.Points;
        if (points.Length > 2)
        {
            if (shape.Measure().Area > LeastSize)
                yield return Polygon(points);
            yield break;
        }

        bool isRound = shape.Radius >= LeastSize;
        if (isRound)
            yield return Circle(points[0], shape.Radius);
        if (points[0].DistanceTo(points[^1]) < LeastSize)
            yield break;

        if (isRound)
        {
            Vector2 side = (points[1] - points[0]).Normalized().Perpendicular() * shape.Radius;
            yield return Polygon([points[0] - side, points[1] - side, points[1] + side, points[0] + side]);
            yield return Circle(points[1], shape.Radius);
        }
        else
        {
            yield return new EdgeShape(points[0].ToMetres(), points[1].ToMetres());
        }
    }

    /// <summary>Cuts any simple outline into convex pieces that the solver accepts.</summary>
    public static ConvexShape[] Split(IReadOnlyList<Vector2> outline)
    {
        Vertices whole = ToVertices(outline);
        whole.ForceCounterClockWise();
        List<Vertices> pieces =
            whole.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && whole.IsConvex()
                ? [whole]
                : Triangulate.ConvexPartition(whole, TriangulationAlgorithm.Bayazit);
        pieces.ForEach(piece => piece.ForceCounterClockWise());
        return [.. pieces.Select(piece => new ConvexShape([.. piece.Select(corner => corner.ToUnits())]))];
    }

    private static CircleShape Circle(Vector2 center, float radius) =>
        new(radius * SolverUnits.MetresPerUnit, NoDensity) { Position = center.ToMetres() };

    private static PolygonShape Polygon(Vector2[] corners) => new(ToVertices(corners), NoDensity);

    private static Vertices ToVertices(IEnumerable<Vector2> points) => new(points.Select(point => point.ToMetres()));
}
