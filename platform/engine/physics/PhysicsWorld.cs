using System.Diagnostics.CodeAnalysis;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Kettlebrawl.Engine;

/// <summary>
/// Runs the fixed step. The solver knows only solids; triggers and queries use the colliders' own geometry, so they
/// work between any two colliders and along a fast body's whole path.
/// </summary>
/// <remarks>
/// The solver and the tables beside it keep, for speed, whatever their busiest moment needed: spare contacts, the
/// nodes of the solver's tree, the arrays of its last step, the touches and places. Once the last collider, body and
/// joint have left, as when a battle's scene closes, they are made anew, so that all of that goes with the scene that
/// filled it and the next scene starts in a world as fresh as the first one was.
/// </remarks>
internal sealed class PhysicsWorld : EngineSystem
{
    private const float EarthGravity = 9.81f;

    private readonly List<Body> bodies = [];
    private readonly List<Joint> joints = [];
    private TouchTable touches;
    private TriggerFinder triggers;
    private SweptContacts swept;
    private bool bodiesAreSorted;

    /// <summary>A ragdoll's light limbs on a heavy chest need more passes than a stack of boxes.</summary>
    private SolverIterations iterations = new()
    {
        VelocityIterations = 10,
        PositionIterations = 8,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    public PhysicsWorld()
    {
        Array.Fill(Matrix, LayerMask.All);
        StartAfresh();
    }

    public Vector2 Gravity { get; set; } = new(0f, -EarthGravity);

    public LayerMask[] Matrix { get; } = new LayerMask[LayerMask.LayerCount];

    public ColliderIndex Colliders { get; private set; }

    /// <summary>It has no gravity of its own: each body applies its scaled share.</summary>
    public World Solver { get; private set; }

    /// <summary>What a joint without a connected body is pinned to.</summary>
    public SolverBody Ground { get; private set; }

    public override void Start() => Physics.World = this;

    public override void EndFrame()
    {
        if (Colliders.IsEmptied && bodies.Count == 0 && joints.Count == 0)
            StartAfresh();
    }

    public override void BeforeFixedUpdate() => ShowBodiesAt(1f);

    public override void AfterFixedSteps() => ShowBodiesAt(Time.StepFraction);

    public override void FixedStep()
    {
        float step = Time.FixedStep;
        Prepare(step);
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = bodies.Exists(static body => body.MayTunnel);
        Solver.Step(step, ref iterations);
        swept.Restore();
        foreach (Body body in bodies)
            body.FinishStep();
        triggers.FindTouches();
        touches.Report();
    }

    public void Add(Body body)
    {
        bodies.Add(body);
        NestingChanged();
    }

    public void Remove(Body body) => bodies.Remove(body);

    public void Add(Joint joint) => joints.Add(joint);

    public void Remove(Joint joint) => joints.Remove(joint);

    public void NestingChanged() => bodiesAreSorted = false;

    [MemberNotNull(nameof(Colliders), nameof(Solver), nameof(Ground), nameof(touches), nameof(triggers), nameof(swept))]
    private void StartAfresh()
    {
        Colliders = new ColliderIndex();
        touches = new TouchTable();
        var index = new SolverBroadPhase(() => swept!.SpareUnreachable());
        Solver = new World(index) { Gravity = Vector2.Zero.ToMetres() };
        index.Watch(Solver);
        Ground = Solver.CreateBody();
        triggers = new TriggerFinder(Colliders, touches);
        new SolidContacts(touches).Observe(Solver.ContactManager);
        swept = new SweptContacts(Solver.ContactManager);
    }

    private void Prepare(float step)
    {
        SortBodies();
        foreach (Body body in bodies)
            body.FollowNode();
        Colliders.SyncFixtures();
        foreach (Joint joint in joints)
            joint.Sync();
        foreach (Body body in bodies)
            body.BeginStep(step);
    }

    /// <summary>Outer bodies first, since placing a node moves those below it. A stable sort keeps runs repeatable.</summary>
    private void SortBodies()
    {
        if (bodiesAreSorted)
            return;
        bodiesAreSorted = true;
        for (int i = 1; i < bodies.Count; i++)
        {
            for (int j = i; j > 0 && bodies[j - 1].TreeDepth > bodies[j].TreeDepth; j--)
                (bodies[j - 1], bodies[j]) = (bodies[j], bodies[j - 1]);
        }
    }

    private void ShowBodiesAt(float fraction)
    {
        foreach (Body body in bodies)
            body.ShowAt(fraction);
    }
}
