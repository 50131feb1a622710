using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Kettlebrawl.Engine;

public abstract partial class Collider
{
    /// <summary>Rounding moves a shape about on its body by less than this; more means that it was changed.</summary>
    private const float ShapeTolerance = 5e-3f;

    private SolverFixtures? fixtures;

    /// <summary>Carries the fixtures of a solid that has no body.</summary>
    private SolverBody? scenery;

    /// <summary>
    /// The carrier, kept while the collider is out of the solver: a piece that stretches comes back at every step, and a
    /// body that has left the world goes back into it just as a new one would.
    /// </summary>
    private SolverBody? spareScenery;
    private bool isInSolver;

    /// <summary>The body that it belonged to at the last step.</summary>
    internal Body? Owner { get; private set; }

    /// <summary>Its pieces as the solver has them: relative to the body, with all scaling applied.</summary>
    internal ConvexShape[] PiecesOnBody { get; private set; } = [];

    /// <summary>Takes the world's points into the solver's frame for this collider.</summary>
    private Pose WorldToBody
    {
        get
        {
            Node frame = Owner?.Node ?? Node;
            Pose turnedBack = Pose.Identity.WithRotation(-frame.Rotation);
            return turnedBack with { Position = turnedBack.ToWorld(-frame.Position) };
        }
    }

    internal static void ReassignAllUnder(Node node)
    {
        foreach (Component component in node.Components)
            (component as Collider)?.Reassign();
        foreach (Node child in node.Children)
            ReassignAllUnder(child);
    }

    /// <summary>Has the next step work out afresh which body it belongs to and what it meets.</summary>
    internal void Reassign()
    {
        LeaveSolver();
        MarkMoved();
    }

    internal void SyncFixtures()
    {
        if (isInSolver && HasChangedOnBody())
            LeaveSolver();
        if (!isInSolver)
            JoinSolver();
        else
            PlaceScenery();
    }

    private bool HasChangedOnBody()
    {
        ConvexShape[] current = Pieces;
        if (WithRoomFor(current, PiecesOnBody) != PiecesOnBody)
            return true;

        Pose toBody = WorldToBody;
        for (int i = 0; i < current.Length; i++)
        {
            (ConvexShape now, ConvexShape before) = (current[i], PiecesOnBody[i]);
            if (MathF.Abs(now.Radius - before.Radius) > ShapeTolerance)
                return true;
            for (int p = 0; p < now.Points.Length; p++)
            {
                if (toBody.ToWorld(now.Points[p]).DistanceTo(before.Points[p]) > ShapeTolerance)
                    return true;
            }
        }
        return false;
    }

    private void JoinSolver()
    {
        isInSolver = true;
        Owner = Body;
        Owner?.Adopt(this);
        PiecesOnBody = WithRoomFor(Pieces, PiecesOnBody);
        for (int i = 0; i < PiecesOnBody.Length; i++)
            PiecesOnBody[i].SetFrom(Pieces[i], WorldToBody);
        if (!IsTrigger)
            (fixtures ??= new SolverFixtures(this)).Attach(PiecesOnBody, Owner?.Solver ?? CreateScenery());
    }

    private SolverBody CreateScenery()
    {
        if (spareScenery is { } kept)
            Physics.World.Solver.Add(kept);
        scenery = spareScenery ?? Physics.World.Solver.CreateBody();
        spareScenery = null;
        PlaceScenery();
        return scenery;
    }

    private void PlaceScenery() =>
        scenery?.SetTransform(Node.Position.ToMetres(), Node.Rotation * Mathf.DegreesToRadians);

    private void LeaveSolver()
    {
        if (!isInSolver)
            return;
        isInSolver = false;
        fixtures?.Detach();
        if (scenery is not null)
        {
            scenery.World.Remove(scenery);
            spareScenery = scenery;
            scenery = null;
        }
        Owner?.Release(this);
        Owner = null;
    }
}
