using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

public sealed partial class Body
{
    /// <summary>Units that a body can move in one step without passing through anything.</summary>
    private const float SafeTravel = 0.2f;

    /// <summary>The node's place in the world when the solver and the node last agreed.</summary>
    private Vector2 agreedPosition;
    private float agreedRotation;

    private BlendedValue blendedX;
    private BlendedValue blendedY;
    private BlendedValue blendedRotation;

    /// <summary>Its counterpart in the solver, while it is running.</summary>
    internal SolverBody? Solver { get; private set; }

    /// <summary>How far the last step took it.</summary>
    internal Vector2 Travel { get; private set; }

    internal int TreeDepth { get; private set; }

    /// <summary>Where the solver's step began for it: the centre of mass, in metres, and the turn, in radians.</summary>
    internal (SolverVector Center, float Angle) SweepStart { get; private set; }

    /// <summary>While no body may, the step is spared the solver's swept test, which is slow and allocates.</summary>
    internal bool MayTunnel => IsDynamic && Velocity.Length() * Time.FixedStep > SafeTravel;

    /// <summary>True when the step cannot move it, so that its node is left to its parent.</summary>
    private bool IsCarried =>
        Kind == BodyKind.Static
        || (Kind == BodyKind.Kinematic && Velocity == Vector2.Zero && AngularVelocity == 0f && destination is null);

    protected override void OnActivated()
    {
        Solver = Physics.World.Solver.CreateBody();
        Solver.SleepingAllowed = false;
        Solver.Tag = this;
        massIsStale = true;
        Travel = Vector2.Zero;
        blendedX = blendedY = blendedRotation = default;
        PlaceSolver(Solver);
        OnAncestryChanged();
        Physics.World.Add(this);
        Collider.ReassignAllUnder(Node);
    }

    protected override void OnDeactivated()
    {
        while (colliders.Count > 0)
            colliders[^1].Reassign();
        Physics.World.Remove(this);
        Physics.World.Solver.Remove(Solver);
        // The solver keeps bodies of its last step in arrays of its own: let none of them hold this scene alive.
        Solver!.Tag = null;
        Solver = null;
        Stop();
        Wake();
    }

    protected internal override void OnAncestryChanged()
    {
        TreeDepth = 0;
        for (Node? above = Node.Parent; above is not null; above = above.Parent)
            TreeDepth++;
        Physics.World.NestingChanged();
    }

    /// <summary>Takes over whatever was written to the node, or to its ancestors, since the last step.</summary>
    internal void FollowNode()
    {
        if (Solver is not null && (Node.Position != agreedPosition || Node.Rotation != agreedRotation))
            PlaceSolver(Solver);
    }

    internal void BeginStep(float step)
    {
        if (Solver is not { } solver)
            return;
        SyncMass(solver);
        if (IsDynamic && !IsAsleep)
            Accelerate(step);
        force = Vector2.Zero;
        torque = 0f;

        solver.IsBullet = Continuous;
        solver.LinearDamping = Drag;
        solver.AngularDamping = AngularDrag;
        solver.LinearVelocity = ((destination - agreedPosition) / step ?? Velocity).ToMetres();
        solver.AngularVelocity = AngularVelocity * Mathf.DegreesToRadians;
        solver.Awake = !IsAsleep;
        SweepStart = (solver.WorldCenter, solver.Rotation);

        blendedX.Hold(Node.LocalPosition.X);
        blendedY.Hold(Node.LocalPosition.Y);
        blendedRotation.Hold(Node.LocalRotation);
    }

    internal void FinishStep()
    {
        if (Solver is not { } solver)
            return;
        if (IsCarried)
        {
            Travel = Node.Position - agreedPosition;
            return;
        }

        IsAsleep = !solver.Awake;
        if (destination is null)
            Velocity = WithoutFrozenAxes(solver.LinearVelocity.ToUnits());
        AngularVelocity = solver.AngularVelocity * Mathf.RadiansToDegrees;
        PlaceNode(solver);
        destination = null;

        blendedX.Reach(Node.LocalPosition.X);
        blendedY.Reach(Node.LocalPosition.Y);
        blendedRotation.Reach(Node.LocalRotation);
    }

    /// <summary>Puts the node part of the way through its last step; 1 is its true pose.</summary>
    internal void ShowAt(float fraction)
    {
        Pose local = Node.LocalPose;
        Vector2 position = new(blendedX.At(fraction, local.Position.X), blendedY.At(fraction, local.Position.Y));
        float rotation = blendedRotation.At(fraction, local.Rotation);
        if (position != local.Position || rotation != local.Rotation)
            Node.LocalPose = new Pose(position, rotation, local.Scale);
    }

    private void Accelerate(float step)
    {
        Velocity = WithoutFrozenAxes(Velocity + (Physics.Gravity * GravityScale + force / Mass) * step);
        AngularVelocity = FreezeRotation ? 0f : AngularVelocity + torque / Inertia * Mathf.RadiansToDegrees * step;
    }

    private Vector2 WithoutFrozenAxes(Vector2 motion) => new(FreezeX ? 0f : motion.X, FreezeY ? 0f : motion.Y);

    private void PlaceSolver(SolverBody solver)
    {
        (agreedPosition, agreedRotation) = (Node.Position, Node.Rotation);
        solver.SetTransform(agreedPosition.ToMetres(), agreedRotation * Mathf.DegreesToRadians);
    }

    private void PlaceNode(SolverBody solver)
    {
        Vector2 position = solver.Position.ToUnits();
        if (IsDynamic && (FreezeX || FreezeY))
        {
            position = agreedPosition + WithoutFrozenAxes(position - agreedPosition);
            var metres = position.ToMetres();
            solver.SetTransformIgnoreContacts(ref metres, solver.Rotation);
        }
        Travel = position - agreedPosition;
        Node.Place(position, solver.Rotation * Mathf.RadiansToDegrees);
        (agreedPosition, agreedRotation) = (Node.Position, Node.Rotation);
    }
}
