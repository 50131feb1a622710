using System.Runtime.CompilerServices;
using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Bots;

using Kettlebrawl.Bots.Navigation;
using EngineNode = Kettlebrawl.Engine.Node;
using PathRequestManager = ArtificialIntelligence.Path.PathRequestManager;

/// <summary>
/// A* over the navigation graph. The way points it gives are the ends and the points along the way that touch the
/// edge of the open space. A way that must climb first goes as far as the climb point of the first climb that the
/// map's surfaces lead it by, or else the lowest climb point above the walker; a way down goes first to where it
/// walks off the walker's surface.
/// </summary>
public sealed class Pathfinder
{
    public readonly AINavMeshGenerator generator;
    public readonly List<Node> openSet = [];
    public readonly HashSet<Node> closedSet = [];
    public readonly List<Node> path = [];

    /// <summary>A destination this much higher than the start makes the search look for a climb point first.</summary>
    public readonly float maxHeightPath;

    public Pathfinder(AINavMeshGenerator generator)
    {
        PathRequestManager.CreateInstance();
        this.generator = generator;
        maxHeightPath = 2f * generator.pointDistributionSize;
    }

    /// <summary>The way points from one place to another, or null when there is no way.</summary>
    public Vector3[]? FindPath(
        Vector2 current,
        Vector2 destination,
        EngineNode? associatedObject,
        bool withWeight,
        bool exactEnd
    )
    {
        destination = generator.WhereAFighterFits(destination);
        if (ThroughALowFloor(current, destination, associatedObject) is { } through)
            return through.Length > 0 ? through : null;
        List<Vector3>? points = withWeight ? Detour(current, destination, associatedObject) : null;
        bool detour = points is not null;
        if (points is null)
        {
            if (GetAStar(current, destination, associatedObject) is not { } nodes)
                return null;
            points = ShortenPointsByVisibility(nodes);
        }
        if (points.Count >= 2 && Between(current.X, points[0].X, points[1].X))
            points.RemoveAt(0);
        Vector3 end = new(destination.X, destination.Y, 0f);
        if (exactEnd && !detour && points.Count > 0 && Vector3.DistanceSquared(points[^1], end) >= 9.99999944e-11f)
            points.Add(end);
        return [.. points];
    }

    private List<Vector3>? Detour(Vector2 current, Vector2 destination, EngineNode? associatedObject)
    {
        bool down = destination.Y < current.Y - maxHeightPath;
        if (!down && destination.Y - current.Y < maxHeightPath)
            return null;
        if (Planned(current, destination, down) is var (leave, takeOff, beyond))
        {
            // The way goes only as far as where it leaves this surface, though the rest must exist.
            if (GetAStar(leave, destination, associatedObject) is null)
                return null;
            if (takeOff is not { } start)
            {
                if (GetAStar(current, leave, associatedObject) is not { } first)
                    return null;
                List<Vector3> way = ShortenPointsByVisibility(first);
                if (beyond is { } onward)
                    way.Add(new Vector3(onward, 0f));
                return way;
            }
            // A walker in the climb's shadow is led to its take-off alone, which it must reach, not turn at: from
            // there it asks again and is led up.
            if (
                GetAStar(current, start, associatedObject) is not { } run
                || GetAStar(start, leave, associatedObject) is null
            )
                return null;
            List<Vector3> points = ShortenPointsByVisibility(run);
            points.Add(new Vector3(start, 0f));
            return points;
        }
        if (down)
            return null;
        List<Node> above = generator
            .FindWeightNodes(current)
            .FindAll(node => node.position.Y > current.Y + maxHeightPath);
        if (above.Count == 0)
            return null;
        float lowest = above.Min(node => node.position.Y - current.Y);
        List<Node> far = above.FindAll(node =>
            node.position.Y - current.Y == lowest && Vector2.Distance(node.position, current) >= maxHeightPath * 0.5f
        );
        if (far.Count == 0)
            return null;
        float nearest = far.Min(node => Vector2.Distance(node.position, current));
        Vector2 via = far.First(node => Vector2.Distance(node.position, current) == nearest).position;

        Node[]? up = GetAStar(current, via, associatedObject);
        // The way goes only as far as the climb point, though the rest must exist: beyond it the graph would lead
        // through open air, and the walker, once up, asks again from the ledge it has reached.
        Node[]? on = up is null ? null : GetAStar(via, destination, associatedObject);
        return up is null || on is null ? null : ShortenPointsByVisibility(up);
    }

    /// <summary>
    /// A way that a low floor of a level piece, such as ice over a lake, stands in: null where none does. The graph
    /// has no point under such a floor and would lead straight through it. A walker under the floor is led to the
    /// floor's top beside the gap nearest to it, on its goal's side, and on from there: it jumps up where it finds the
    /// gap. A walker above, sent under the floor, is led onto the gap nearest to its goal and drops through. While
    /// the floor is whole there is no way, and the answer is empty. A goal under the floor that the walker is under
    /// too is walked to straight along the one surface under it.
    /// </summary>
    private Vector3[]? ThroughALowFloor(Vector2 current, Vector2 destination, EngineNode? associatedObject)
    {
        if (generator.LowRoofOver(current) is { } over)
        {
            if (over.Covers(destination))
                return [new Vector3(destination, 0f)];
            if (FloorProbes.NearestGap(over, current.X) is not { } gap)
                return [];
            Vector2 beside = new(FloorProbes.BesideTheGap(over, gap, destination.X), over.Floor.Top + ClimbPointHeight);
            // Once up it goes on as a walker who stood there would, rather than stop by the gap and fall back in.
            return FindPath(beside, destination, associatedObject, true, false) is { } onward
                ? [new Vector3(beside, 0f), .. onward]
                : [];
        }
        if (generator.LowRoofCovering(destination) is not { } under)
            return null;
        if (FloorProbes.NearestGap(under, destination.X) is not { } drop)
            return [];
        Vector2 onto = new(drop, under.Floor.Top + FighterRig.StandingHeight);
        if (GetAStar(current, onto, associatedObject) is not { } walk)
            return [];
        return [.. ShortenPointsByVisibility(walk), new Vector3(onto, 0f)];
    }

    /// <summary>
    /// Where the way between two places leaves the surface it starts on, by the map's surfaces: up, the climb point
    /// of its first climb; down, a step past the end of the start's surface that it walks off. Null where the map
    /// knows no such step, and the graph's own way stands. A walker that stands in the shadow of the ledge that it
    /// climbs first, under its end or too near it, is given the climb's take-off to walk out to first: the graph leads
    /// straight up the ledge's end, and a jump from there bumps under it.
    /// </summary>
    private (Vector2 Leave, Vector2? TakeOff, Vector2? Beyond)? Planned(Vector2 current, Vector2 destination, bool down)
    {
        Vector2 lift = new(0f, FighterRig.StandingHeight);
        if (generator.ledges is not { } ledges)
            return null;
        var (climb, first) = ledges.Plan(current - lift, destination);
        if (down)
            return first is { Climb: null, Drop: { } end }
                ? (new Vector2(end + MathF.Sign(end - current.X) * DropPast, current.Y), null, null)
                : null;
        if (climb is not { Through: false } up)
            return null;
        bool fromHere = first.Climb == up;
        if (fromHere && OverAStepThatGivesWay(ledges, up, destination) is { } over)
            return over;
        return (ClimbPoint(up), fromHere ? MapNavigation.TakeOffInShadow(up, current - lift) + lift : null, null);
    }

    /// <summary>
    /// A climb onto a step that gives way a moment after a landing, such as a crystal step, on the way to a ledge
    /// beyond it: the step is no place to stop, since it has gone before an onward way could come. The climb is taken
    /// from the step's end whose jump heads on towards the goal, and the way leads on from the step's climb point to
    /// the next climb's, so that the bot flies on over the step. Jumping for the step from the goal's side, it came
    /// down beyond the step moving away from the goal, and its jump on fell short. A walker on that side is led round
    /// to the other take-off first. Null for climbs onto other ledges.
    /// </summary>
    private (Vector2 Leave, Vector2? TakeOff, Vector2? Beyond)? OverAStepThatGivesWay(
        LedgeMap ledges,
        MapNavigation.Climb up,
        Vector2 destination
    )
    {
        if (!FloorProbes.GivesWay(ClimbPoint(up)))
            return null;
        if (MapNavigation.HeadingOn(generator.climbs, up, destination.X) is { } other)
            return (
                ClimbPoint(other),
                MapNavigation.TakeOffOf(other) + new Vector2(0f, FighterRig.StandingHeight),
                null
            );
        var (next, _) = ledges.Plan(new Vector2(up.Landing.Center.X, up.Landing.Top), destination);
        return next is { Through: false } on ? (ClimbPoint(up), null, ClimbPoint(on)) : null;
    }

    private static Vector2 ClimbPoint(MapNavigation.Climb climb) =>
        new(climb.Landing.Center.X, climb.Landing.Top + ClimbPointHeight);

    /// <summary>How far past a surface's end a way down leads before it drops, in units.</summary>
    private const float DropPast = 1.5f;

    /// <summary>How high over a ledge its climb point lies, in units: the middle of the climb area.</summary>
    private const float ClimbPointHeight = 2.5f;

    /// <summary>The chain of points from the one nearest the start to the one nearest the destination.</summary>
    /// <remarks>
    /// Compiled for speed at its first call: its loops run thousands of times in that call, and a method that starts out
    /// unoptimised is recompiled in the middle of them, which held a frame some 10 ms.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Node[]? GetAStar(Vector2 current, Vector2 destination, EngineNode? associatedObject)
    {
        Node? start = generator.FindClosestNode(current, false, associatedObject);
        // A walker outside the danger zone is never led into it; one already in it may cross it to its goal.
        Node? end = generator.FindClosestNode(destination, start is not { isInDeadzone: true }, associatedObject);
        if (start is null || end is null)
            return null;
        if (start.Equals(end) || start.IsConnected(end))
            return [start, end];

        foreach (Node node in generator.Grid)
        {
            node.parent = null;
            node.gCost = node.initialCost;
            node.hCost = 0f;
        }
        openSet.Clear();
        closedSet.Clear();
        openSet.Add(start);
        while (openSet.Count > 0)
        {
            Node best = SelectBest();
            openSet.Remove(best);
            closedSet.Add(best);
            if (best.Equals(end))
                break;
            foreach (Node? neighbour in best.connections)
            {
                if (neighbour is null || closedSet.Contains(neighbour))
                    continue;
                if (!neighbour.valid && neighbour.associatedObject.IfExists() != associatedObject.IfExists())
                    continue;
                if (neighbour.isInDeadzone && !start.isInDeadzone)
                    continue;
                if (!generator.CanStep(best, neighbour))
                    continue;
                float tentative = best.gCost + Heuristic(best, neighbour);
                bool open = openSet.Contains(neighbour);
                if (tentative < neighbour.gCost || !open)
                {
                    neighbour.gCost = tentative;
                    neighbour.hCost = Heuristic(neighbour, end);
                    neighbour.parent = best;
                    if (!open)
                        openSet.Add(neighbour);
                }
            }
        }
        if (end.parent is null)
            return null;

        path.Clear();
        for (Node? step = end; step is not null; step = step.parent)
            path.Add(step);
        path.Reverse();
        return [.. path];
    }

    // A later entry wins only with an f no higher and an h strictly lower: a lower f alone is not enough.
    private Node SelectBest()
    {
        Node best = openSet[0];
        for (int i = 1; i < openSet.Count; i++)
        {
            Node entry = openSet[i];
            if (entry.fCost <= best.fCost && entry.hCost < best.hCost)
                best = entry;
        }
        return best;
    }

    /// <summary>
    /// The thinned way between two places, from the plain search, or null for no way or a single point; as a task that
    /// has already run, since searches share this finder's lists and one never runs beside another.
    /// </summary>
    public Task<List<Vector3>?> WaitforPath(Vector2 current, Vector2 destination) =>
        Task.FromResult(
            GetAStar(current, destination, null) is { Length: > 1 } nodes ? ShortenPointsByVisibility(nodes) : null
        );

    /// <summary>The answer of <see cref="WaitforPath"/>.</summary>
    public List<Vector3>? FooPath(Vector2 current, Vector2 destination) => WaitforPath(current, destination).Result;

    public static float Heuristic(Node one, Node two) => Vector2.Distance(one.position, two.position);

    /// <summary>
    /// The ends, and between them the points that touch the edge of the open space and the climb points, which
    /// stand in open air above a ledge and would be lost with the rest.
    /// </summary>
    public static List<Vector3> ShortenPointsByVisibility(Node[] nodes)
    {
        List<Vector3> points = [];
        for (int i = 0; i < nodes.Length; i++)
        {
            bool end = i == 0 || i == nodes.Length - 1;
            if (end || nodes[i].isWeight || nodes[i].AnyConnectionsBad())
                points.Add(new Vector3(nodes[i].position, 0f));
        }
        return points;
    }

    private static bool Between(float x, float a, float b) => x >= MathF.Min(a, b) && x <= MathF.Max(a, b);
}
