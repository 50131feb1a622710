using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverSettings = nkast.Aether.Physics2D.Settings;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>
/// Spares the solver's swept test the contacts that cannot meet within the step. Once any body is fast, the test
/// sweeps every moving body against each piece of scenery near it, and each sweep allocates. A body whose every point
/// moved less in the step than the gap that it kept from a piece can't have come within touching distance of it, and
/// the sweep would find just that; such contacts are switched off after the solve and on again after the step. A body
/// that the test stops and solves again moves anew, so its contacts are handed back to the test at once.
/// </summary>
internal sealed class SweptContacts
{
    /// <summary>Metres. The sweep stops this far short of the cores' radii, and not nearer than the slop.</summary>
    private const float SweepTarget = 3f * SolverSettings.LinearSlop;

    /// <summary>Metres on either side of the target that count as touching.</summary>
    private const float SweepTolerance = 0.25f * SolverSettings.LinearSlop;

    /// <summary>Metres kept in hand for rounding in the solver's distance finder.</summary>
    private const float Margin = 1e-3f;

    private readonly HashSet<SolverContact> spared = new(ReferenceEqualityComparer.Instance);
    private readonly List<SolverContact> order = [];
    private readonly ContactManager contacts;
    private bool isSweeping;

    public SweptContacts(ContactManager contacts)
    {
        this.contacts = contacts;
        contacts.PreSolve += Updated;
        contacts.PostSolve += Solved;
    }

    /// <summary>After the solve: switches off each contact of a body with the scenery that the body can't reach.</summary>
    public void SpareUnreachable()
    {
        if (!SolverSettings.ContinuousPhysics)
            return;
        isSweeping = true;
        ContactListHead head = contacts.ContactList;
        for (SolverContact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.Enabled && CannotReach(contact) && spared.Add(contact))
            {
                contact.Enabled = false;
                order.Add(contact);
            }
        }
    }

    /// <summary>After the step: switches back on what is still switched off here.</summary>
    public void Restore()
    {
        isSweeping = false;
        foreach (SolverContact contact in order)
        {
            if (spared.Contains(contact))
                contact.Enabled = true;
        }
        spared.Clear();
        order.Clear();
    }

    /// <summary>The solver switched it on again as it updated it.</summary>
    private void Updated(SolverContact contact, ref Manifold previous)
    {
        if (isSweeping)
            spared.Remove(contact);
    }

    /// <summary>The swept test stopped these bodies and solved them again: they move anew.</summary>
    private void Solved(SolverContact contact, ContactVelocityConstraint impulse)
    {
        if (!isSweeping || spared.Count == 0)
            return;
        HandBack(contact.FixtureA.Body);
        HandBack(contact.FixtureB.Body);
    }

    private void HandBack(SolverBody body)
    {
        if (body.BodyType != BodyType.Dynamic)
            return;
        for (ContactEdge? edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (spared.Remove(edge.Contact))
                edge.Contact.Enabled = true;
        }
    }

    /// <summary>Only a plain moving body against the still scenery; anything else is left to the test.</summary>
    private static bool CannotReach(SolverContact contact)
    {
        (Fixture mover, Fixture still) =
            contact.FixtureA.Body.BodyType == BodyType.Static
                ? (contact.FixtureB, contact.FixtureA)
                : (contact.FixtureA, contact.FixtureB);
        SolverBody body = mover.Body;
        if (
            mover.IsSensor
            || still.IsSensor
            || still.Body.BodyType != BodyType.Static
            || body.BodyType != BodyType.Dynamic
            || body.IsBullet
            || !body.Awake
            || body.Tag is not Body { SweepStart: var start }
        )
            return false;

        Span<SolverVector> corners = stackalloc SolverVector[SolverSettings.MaxPolygonVertices];
        var turn = Complex.FromAngle(start.Angle);
        int count = Corners(mover.Shape, start.Center, turn, body.LocalCenter, corners, out float reach);
        if (count == 0)
            return false;
        corners = corners[..count];
        float travel = (body.WorldCenter - start.Center).Length() + MathF.Abs(body.Rotation - start.Angle) * reach;
        float radii = mover.Shape.Radius + still.Shape.Radius;
        float touching = MathF.Max(SolverSettings.LinearSlop, radii - SweepTarget) + SweepTolerance;
        return Gap(corners, still.Shape, still.Body.GetTransform()) - travel > touching + Margin;
    }

    /// <summary>
    /// The corners of a shape's core (without its rounding radius), its body's centre placed at
    /// <paramref name="center"/> and turned by <paramref name="turn"/>, and how far they lie from that centre. None
    /// for a kind of shape that the step does not move.
    /// </summary>
    private static int Corners(
        Shape shape,
        SolverVector center,
        Complex turn,
        SolverVector localCenter,
        Span<SolverVector> corners,
        out float reach
    )
    {
        reach = 0f;
        switch (shape)
        {
            case PolygonShape polygon when polygon.Vertices.Count <= corners.Length:
                for (int i = 0; i < polygon.Vertices.Count; i++)
                    corners[i] = Place(polygon.Vertices[i] - localCenter, center, turn, ref reach);
                return polygon.Vertices.Count;
            case CircleShape circle:
                corners[0] = Place(circle.Position - localCenter, center, turn, ref reach);
                return 1;
            default:
                return 0;
        }
    }

    private static SolverVector Place(SolverVector local, SolverVector center, Complex turn, ref float reach)
    {
        reach = MathF.Max(reach, local.Length());
        return center + Complex.Multiply(ref local, ref turn);
    }

    /// <summary>
    /// Metres that the corners keep at least from a piece of scenery's core: the gap between the boxes round both,
    /// or, where wider, the gap beyond one of the piece's faces. Nothing when the piece is of another kind.
    /// </summary>
    private static float Gap(ReadOnlySpan<SolverVector> corners, Shape still, Transform place)
    {
        AABB box = Bounds(corners);
        switch (still)
        {
            case PolygonShape polygon:
                Vertices points = polygon.Vertices;
                float gap = 0f;
                for (int i = 0; i < points.Count; i++)
                {
                    SolverVector point = Transform.Multiply(points[i], ref place);
                    SolverVector normal = Complex.Multiply(polygon.Normals[i], ref place.q);
                    gap = MathF.Max(gap, Beyond(corners, point, normal));
                }
                still.ComputeAABB(out AABB piece, ref place, 0);
                return MathF.Max(gap, Gap(box, Shrunk(piece, still.Radius)));
            case EdgeShape edge:
                SolverVector start = Transform.Multiply(edge.Vertex1, ref place);
                SolverVector end = Transform.Multiply(edge.Vertex2, ref place);
                SolverVector along = end - start;
                SolverVector side = new SolverVector(along.Y, -along.X);
                side.Normalize();
                float across = MathF.Max(Beyond(corners, start, side), Beyond(corners, start, -side));
                return MathF.Max(across, Gap(box, Bounds([start, end])));
            case CircleShape circle:
                SolverVector middle = Transform.Multiply(circle.Position, ref place);
                return Gap(box, new AABB(middle, middle));
            default:
                return 0f;
        }
    }

    /// <summary>How far the nearest corner lies beyond the line through a point, along the line's unit normal.</summary>
    private static float Beyond(ReadOnlySpan<SolverVector> corners, SolverVector point, SolverVector normal)
    {
        float nearest = float.PositiveInfinity;
        foreach (SolverVector corner in corners)
            nearest = MathF.Min(nearest, (corner.X - point.X) * normal.X + (corner.Y - point.Y) * normal.Y);
        return MathF.Max(0f, nearest);
    }

    private static AABB Bounds(ReadOnlySpan<SolverVector> points)
    {
        var box = new AABB(points[0], points[0]);
        foreach (SolverVector point in points[1..])
        {
            box.LowerBound = new SolverVector(
                MathF.Min(box.LowerBound.X, point.X),
                MathF.Min(box.LowerBound.Y, point.Y)
            );
            box.UpperBound = new SolverVector(
                MathF.Max(box.UpperBound.X, point.X),
                MathF.Max(box.UpperBound.Y, point.Y)
            );
        }
        return box;
    }

    private static AABB Shrunk(AABB box, float by) =>
        new(box.LowerBound + new SolverVector(by, by), box.UpperBound - new SolverVector(by, by));

    /// <summary>The distance between two boxes, which nothing inside them can be nearer than.</summary>
    private static float Gap(AABB a, AABB b)
    {
        float x = MathF.Max(0f, MathF.Max(b.LowerBound.X - a.UpperBound.X, a.LowerBound.X - b.UpperBound.X));
        float y = MathF.Max(0f, MathF.Max(b.LowerBound.Y - a.UpperBound.Y, a.LowerBound.Y - b.UpperBound.Y));
        return MathF.Sqrt(x * x + y * y);
    }
}
