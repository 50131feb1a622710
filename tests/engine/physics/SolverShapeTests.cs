/*
 * Compares the engine's own filling of solver shapes with shapes that the Aether library builds
 * itself. One test runs SolverShapes.FillPolygon over chosen and random points against the
 * library's PolygonShape; the other attaches changing pieces to one reused SolverFixtures and to a
 * new one each turn. The output lists and the reused fixtures live through the whole loop, so
 * anything left over from an earlier turn shows as a difference. The world is never stepped and
 * only supplies bodies.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine.Tests;

/// <summary>
/// Fixtures are filled again in place when a collider comes back into the solver; the simulation stays the same only if
/// they then hold, to the last bit, what new ones would.
/// </summary>
public sealed class SolverShapeTests
{
    [Fact]
    public void APolygonFilledInPlaceIsTheSolversOwn()
    {
        // The fixed seed gives the same clouds in each run, so a failure can be repeated.
        var random = new Random(7);
        var corners = new Vertices();
        var normals = new Vertices();
        // The chosen cases cover a square and a triangle in both windings, a point in the middle
        // of an edge, and a start between two others on the rightmost side.
        List<SolverVector[]> cases =
        [
            [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
            [new(0f, 0f), new(0f, 2f), new(1f, 0f)],
            [new(0f, 0f), new(1f, 0f), new(0f, 2f)],
            [new(0f, 0f), new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            [new(1f, 0f), new(1f, -1f), new(1f, 1f), new(-1f, 0f)],
        ];
        for (int i = 0; i < 200; i++)
        {
            // Clouds have 3 to 8 points, since the upper bound is exclusive. Heights of 1000 to
            // 1003 leave floats few digits for small differences, so another order of arithmetic
            // would show in the last bits.
            var cloud = new SolverVector[random.Next(3, 9)];
            for (int p = 0; p < cloud.Length; p++)
                cloud[p] = new SolverVector(random.NextSingle() * 40f - 20f, random.NextSingle() * 3f + 1e3f);
            cases.Add(cloud);
        }

        foreach (SolverVector[] points in cases)
        {
            var expected = new PolygonShape(new Vertices(points), 0f);
            SolverShapes.FillPolygon(points, corners, normals);
            AssertSame(expected.Vertices, corners);
            AssertSame(expected.Normals, normals);
        }
    }

    [Fact]
    public void FixturesFilledAgainMatchNewOnes()
    {
        var world = new World(SolverVector.Zero);
        var box = new BoxCollider();
        var reused = new SolverFixtures(box);
        SolverBody carrier = world.CreateBody(bodyType: BodyType.Dynamic);
        // The second turn mirrors the first, keeping the kinds of shape but changing their
        // numbers. The last two turns put a single round point and then a bare line where the
        // capsule was, so the kind of shape has to change as well.
        ConvexShape[][] turns =
        [
            [Capsule(new Vector2(0.3f, -1.7f), new Vector2(-0.2f, 0.9f), 0.45f), Box(new Vector2(1.1f, 0.2f))],
            [Capsule(new Vector2(-0.3f, -1.7f), new Vector2(0.2f, 0.9f), 0.45f), Box(new Vector2(-1.1f, 0.2f))],
            [new ConvexShape(new Vector2(0.5f, 0.25f)) { Radius = 0.8f }, Box(new Vector2(3f, -2f))],
            [new ConvexShape(new Vector2(0f, 0f), new Vector2(2f, 0f)), Box(new Vector2(0.4f, 7f))],
        ];

        foreach (ConvexShape[] pieces in turns)
        {
            // On the first turn nothing is attached yet, and Detach must bear that.
            reused.Detach();
            reused.Attach(pieces, carrier);
            SolverBody fresh = world.CreateBody(bodyType: BodyType.Dynamic);
            new SolverFixtures(box).Attach(pieces, fresh);

            Assert.Equal(fresh.FixtureList.Count, carrier.FixtureList.Count);
            // Fixtures are compared by index, so reuse must keep their order too.
            for (int i = 0; i < fresh.FixtureList.Count; i++)
                AssertSame(fresh.FixtureList[i].Shape, carrier.FixtureList[i].Shape);
        }
    }

    private static ConvexShape Capsule(Vector2 from, Vector2 to, float radius) => new(from, to) { Radius = radius };

    private static ConvexShape Box(Vector2 center)
    {
        var box = new ConvexShape(new Vector2[4]);
        box.SetBox(center, new Vector2(0.7f, 1.3f));
        return box;
    }

    private static void AssertSame(Shape expected, Shape actual)
    {
        Assert.Equal(expected.ShapeType, actual.ShapeType);
        Assert.Equal(Bits(expected.Radius), Bits(actual.Radius));
        Assert.Equal(expected.MassData, actual.MassData);
        // The types are known to be equal here, so one case per kind is enough; a kind without a
        // case is compared by type, radius and mass only.
        switch ((expected, actual))
        {
            case (CircleShape a, CircleShape b):
                AssertSame([a.Position], [b.Position]);
                break;
            case (PolygonShape a, PolygonShape b):
                AssertSame(a.Vertices, b.Vertices);
                AssertSame(a.Normals, b.Normals);
                break;
            case (EdgeShape a, EdgeShape b):
                AssertSame([a.Vertex1, a.Vertex2], [b.Vertex1, b.Vertex2]);
                break;
        }
    }

    private static void AssertSame(IReadOnlyList<SolverVector> expected, IReadOnlyList<SolverVector> actual) =>
        Assert.Equal(
            expected.Select(point => (Bits(point.X), Bits(point.Y))),
            actual.Select(point => (Bits(point.X), Bits(point.Y)))
        );

    /// <summary>
    /// Comparing bits tells 0 from -0, which compare equal as floats.
    /// </summary>
    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);
}
