/*
 * Turns the solver's callbacks into shared touches, one for a pair of colliders however many
 * fixture pairs overlap. Begin finds or makes the touch, describes it and settles whether the two
 * pass through each other; BeforeSolving then applies that verdict and the mixed surface values to
 * each solver contact. End only lowers the overlap count.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Kettlebrawl.Engine;

/// <summary>Listens to the solver: filters its contacts, gives them their surfaces, and notes them as touches.</summary>
internal sealed class SolidContacts(TouchTable touches)
{
    /// <summary>A one-way surface bears only what presses on it within 60 degrees of straight down.</summary>
    private const float LeastOneWayLift = 0.5f;

    /// <summary>
    /// Plain assignment replaces handlers already set, so on a shared manager call this before
    /// SweptContacts adds its own PreSolve.
    /// </summary>
    public void Observe(ContactManager manager)
    {
        manager.ContactFilter = static (a, b) => ColliderOf(a).Meets(ColliderOf(b));
        manager.BeginContact = Begin;
        manager.EndContact = End;
        manager.PreSolve = BeforeSolving;
    }

    private static Collider ColliderOf(Fixture fixture) => (Collider)fixture.Tag;

    /// <summary>
    /// The solver's normal points from A to B, so B is described as the receiver.
    /// </summary>
    private static void Describe(Touch touch, SolverContact contact)
    {
        contact.GetWorldManifold(out var normal, out var points);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        touch.Describe(
            ColliderOf(contact.FixtureB),
            ColliderOf(contact.FixtureA),
            point.ToUnits(),
            new Vector2(normal.X, normal.Y)
        );
    }

    /// <summary>The outermost body decides for all its limbs, or a ragdoll would hang from a platform by its chin.</summary>
    private static bool PassesThrough(Contact visitor)
    {
        if (!visitor.Other.OneWay)
            return false;
        Node whole = visitor.Own.Node;
        // Climbs to the root without stopping, so the last match is the outermost dynamic body.
        for (Node? node = whole; node is not null; node = node.Parent)
        {
            if (node.Get<Body>() is { IsDynamic: true })
                whole = node;
        }
        // Passes when the normal leans over 60 degrees from the platform's up (cosine below 0.5),
        // or when the body's origin is still behind the surface.
        return Vector2.Dot(visitor.Normal, visitor.Other.Node.Up) < LeastOneWayLift
            || Vector2.Dot(whole.Position - visitor.Point, visitor.Normal) < 0f;
    }

    private bool Begin(SolverContact contact)
    {
        (Collider a, Collider b) = (ColliderOf(contact.FixtureA), ColliderOf(contact.FixtureB));
        Touch? touch = touches.Find(a, b);
        if (touch is null)
        {
            touch = touches.Begin(a, b, moment: 1f);
            Describe(touch, contact);
            // Decided once, on first overlap, so a body halfway through is not caught later.
            touch.IsPassing = PassesThrough(touch.Contact) || PassesThrough(touch.Contact.Reversed);
        }
        touch.Overlaps++;
        return true;
    }

    private void End(SolverContact contact)
    {
        if (touches.Find(ColliderOf(contact.FixtureA), ColliderOf(contact.FixtureB)) is { } touch)
            touch.Overlaps--;
    }

    private void BeforeSolving(SolverContact contact, ref Manifold previous)
    {
        (Collider a, Collider b) = (ColliderOf(contact.FixtureA), ColliderOf(contact.FixtureB));
        if (touches.Find(a, b) is not { } touch)
            return;
        if (touch.IsReported)
            Describe(touch, contact);
        // The solver enables a contact again at each update, so the verdict is repeated here.
        contact.Enabled = !touch.IsPassing;
        // Frictions 0.4 and 0.9 give 0.6; a zero on either side gives none.
        contact.Friction = MathF.Sqrt(a.Friction * b.Friction);
        contact.Restitution = MathF.Max(a.Bounciness, b.Bounciness);
        contact.TangentSpeed = (a.SurfaceSpeed + b.SurfaceSpeed) * SolverUnits.MetresPerUnit;
    }
}
