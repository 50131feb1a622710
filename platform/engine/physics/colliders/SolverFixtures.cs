using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>
/// A collider's fixtures in the solver. They outlive each stay there: a fighter that turns round mirrors all its limbs,
/// which takes them out of the solver and puts them back, and their fixtures are then filled again in place, with the
/// very numbers that new ones would hold, instead of being made anew.
/// </summary>
internal sealed class SolverFixtures(Collider owner)
{
    /// <summary>Shapes are massless in the solver; a body sets its own mass.</summary>
    private const float NoDensity = 0f;

    /// <summary>The first <see cref="count"/> are in use; the rest wait to be filled again.</summary>
    private readonly List<Fixture> fixtures = [];
    private int count;

    /// <summary>Builds the fixtures for pieces in the body's frame and puts them on the carrier, in order.</summary>
    public void Attach(ConvexShape[] pieces, SolverBody carrier)
    {
        count = 0;
        foreach (ConvexShape piece in pieces)
            SolverShapes.Describe(piece, this);
        for (int i = 0; i < count; i++)
            carrier.Add(fixtures[i]);
    }

    public void Detach()
    {
        for (int i = 0; i < count; i++)
        {
            ForgetProxies(fixtures[i]);
            fixtures[i].Body.Remove(fixtures[i]);
        }
        count = 0;
    }

    /// <summary>A circle of the given radius, in metres.</summary>
    public void Circle(SolverVector center, float radius)
    {
        CircleShape circle = Next<CircleShape>() ?? Take(new CircleShape(radius, NoDensity));
        circle.Radius = radius;
        circle.Position = center;
    }

    /// <summary>A polygon whose corners are in units.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners)
    {
        PolygonShape polygon = Next<PolygonShape>() ?? Take(new PolygonShape(NoDensity));
        Span<SolverVector> metres = stackalloc SolverVector[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            metres[i] = corners[i].ToMetres();
        SolverShapes.FillPolygon(metres, polygon.Vertices, polygon.Normals);
    }

    public void Edge(SolverVector start, SolverVector end)
    {
        EdgeShape edge = Next<EdgeShape>() ?? Take(new EdgeShape(start, end));
        edge.Set(start, end);
    }

    /// <summary>
    /// Blanks the solver's index entries of a fixture that is about to go. The index keeps a freed entry as it was
    /// until it hands it out again, and through the fixture that entry would keep this collider and its scene alive.
    /// </summary>
    private static void ForgetProxies(Fixture fixture)
    {
        if (fixture.Body?.World?.ContactManager.BroadPhase is not { } index)
            return;
        FixtureProxy blank = default;
        for (int i = 0; i < fixture.ProxyCount; i++)
            index.SetProxy(fixture.Proxies[i].ProxyId, ref blank);
    }

    /// <summary>The next waiting fixture's shape, when it is of the kind wanted; it is then in use.</summary>
    private T? Next<T>()
        where T : Shape
    {
        if (count >= fixtures.Count || fixtures[count].Shape is not T shape)
            return null;
        count++;
        return shape;
    }

    /// <summary>Makes a fixture for a new shape, in place of a waiting one of another kind; returns its own copy.</summary>
    private T Take<T>(T shape)
        where T : Shape
    {
        Fixture fixture = new(shape) { Tag = owner };
        if (count < fixtures.Count)
            fixtures[count] = fixture;
        else
            fixtures.Add(fixture);
        count++;
        return (T)fixture.Shape;
    }
}
