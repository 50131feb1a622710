using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>Ties the body on its node to another, or to the world. The two do not collide while it is enabled.</summary>
public abstract class Joint : Component
{
    private SolverJoint? solver;
    private Body? own;
    private Vector2? foundAnchor;

    /// <summary>The other body; null means the world. The joint is slack while that body is switched off.</summary>
    public Body? Connected
    {
        get;
        set
        {
            if (field != value)
                (foundAnchor, IsNew) = (null, true);
            field = value;
        }
    }

    /// <summary>Where it holds its own body, in that node's coordinates.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>
    /// Where it holds the other, in that node's coordinates or the world's. Null leaves it to the joint, which takes
    /// the two as they stand when they are first tied.
    /// </summary>
    public Vector2? ConnectedAnchor { get; set; }

    /// <summary>True until it has first been tied to its present partner.</summary>
    private protected bool IsNew { get; private set; } = true;

    /// <summary>Where an unspecified <see cref="ConnectedAnchor"/> lies in the world.</summary>
    private protected abstract Vector2 DefaultConnectedPoint { get; }

    protected sealed override void OnActivated() => Physics.World.Add(this);

    protected sealed override void OnDeactivated()
    {
        Physics.World.Remove(this);
        Untie();
    }

    internal void Sync()
    {
        if (own is not { IsRunning: true })
            own = Node.Get<Body>();
        SolverBody? first = own?.Solver;
        SolverBody? second = Connected is null ? Physics.World.Ground : Connected.Solver;
        if (solver is not null && (solver.BodyA != first || solver.BodyB != second))
            Untie();
        if (first is null || second is null || first == second)
            return;

        foundAnchor ??= Connected?.Node.ToLocal(DefaultConnectedPoint) ?? DefaultConnectedPoint;
        Vector2 otherAnchor = (ConnectedAnchor ?? foundAnchor.Value) * (Connected?.Node.WorldScale ?? Vector2.One);
        if (solver is null)
            Physics.World.Solver.Add(solver = Create(first, second));
        Configure(solver, (Anchor * Node.WorldScale).ToMetres(), otherAnchor.ToMetres());
        IsNew = false;
    }

    private protected abstract SolverJoint Create(SolverBody first, SolverBody second);

    /// <summary>Hands the present settings to the solver, before each step.</summary>
    private protected abstract void Configure(SolverJoint joint, SolverVector anchor, SolverVector connectedAnchor);

    private void Untie()
    {
        // The solver drops a joint by itself when either body leaves.
        solver?.World?.Remove(solver);
        solver = null;
    }
}
