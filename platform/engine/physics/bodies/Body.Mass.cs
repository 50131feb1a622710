using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Kettlebrawl.Engine;

public sealed partial class Body
{
    /// <summary>The solver has no frozen axes: a body frozen on both is made too heavy to shift, but still turns.</summary>
    private const float PinnedMassFactor = 1e5f;

    private const float LeastGyration = 0.01f;

    private readonly List<Collider> colliders = [];
    private bool massIsStale;

    /// <summary>The centre of mass in the solver's frame, which is turned but never scaled.</summary>
    private Vector2 localCenter;

    /// <summary>The mean square distance of its mass from that centre.</summary>
    private float gyration = 1f;

    private float Inertia => Mass * gyration;

    internal void Adopt(Collider collider)
    {
        colliders.Add(collider);
        massIsStale = true;
    }

    internal void Release(Collider collider)
    {
        colliders.Remove(collider);
        massIsStale = true;
    }

    private void SetMassProperty<T>(ref T property, T value)
    {
        massIsStale |= !EqualityComparer<T>.Default.Equals(property, value);
        property = value;
    }

    private void SyncMass(SolverBody solver)
    {
        if (!massIsStale)
            return;
        massIsStale = false;
        MeasureColliders();
        solver.BodyType = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (!IsDynamic)
            return;

        // The solver takes inertia about the origin and shifts it by mass and centre, so those are set after it.
        solver.FixedRotation = FreezeRotation;
        solver.LocalCenter = default;
        solver.Inertia = Inertia * SolverUnits.SquareMetresPerUnit;
        solver.Mass = FreezeX && FreezeY ? Mass * PinnedMassFactor : Mass;
        solver.LocalCenter = localCenter.ToMetres();
    }

    /// <summary>Spreads the mass over the solid colliders or, failing those, over the triggers.</summary>
    private void MeasureColliders()
    {
        bool hasSolid = colliders.Exists(static collider => !collider.IsTrigger);
        float area = 0f;
        float spread = 0f;
        Vector2 moment = Vector2.Zero;
        foreach (Collider collider in colliders)
        {
            if (hasSolid && collider.IsTrigger)
                continue;
            foreach (ConvexShape piece in collider.PiecesOnBody)
            {
                (float weight, Vector2 center, float ownGyration) = piece.Measure();
                area += weight;
                moment += center * weight;
                spread += (ownGyration + center.LengthSquared()) * weight;
            }
        }

        Vector2 middle = area > 0f ? moment / area : Vector2.Zero;
        gyration = area > 0f ? MathF.Max(spread / area - middle.LengthSquared(), LeastGyration) : 1f;
        localCenter = CenterOfMass * Node.WorldScale ?? middle;
    }
}
