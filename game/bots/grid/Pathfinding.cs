/*
 * Answers a path request by searching the grid's cells in one go, waiting a frame, then passing a
 * PathResult to the callback. The open heap gives the cheapest cell next, and each cell reached
 * remembers its parent. RetracePath follows those parents back from the target, and SimplifyPath
 * thins the cells to way points. Costs and parents are stored on the grid's shared cells.
 */
using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence.Path;

/// <summary>A* over the cells of the <see cref="Grid"/> beside it, with the costs of the ground.</summary>
public sealed class Pathfinding : Kettlebrawl.Engine.Component
{
    public Grid? grid;

    protected override void OnCreated() => grid = Node.Get<Grid>();

    /// <summary>Searches a way and, a frame later, hands the answer to the callback.</summary>
    public void StartFindPath(PathRequest request, Action<PathResult> callback) => Run(FindPath(request, callback));

    private IEnumerable<Wait> FindPath(PathRequest request, Action<PathResult> callback)
    {
        if (grid is null)
            yield break;
        Node start = grid.NodeFromWorldPoint(request.pathStart);
        Node target = grid.NodeFromWorldPoint(request.pathEnd);
        start.parent = start;
        (bool startWalkable, bool targetWalkable) = (start.walkable, target.walkable);
        // Both ends are opened for the search, so a way can start or finish in a blocked cell.
        // Their former state is put back before the wait below, so other code does not see the
        // change.
        start.walkable = target.walkable = true;

        bool success = false;
        // A cell enters the heap at most once per search, as closed cells are skipped, so the
        // grid's cell count is room enough.
        Heap<Node> open = new(grid.MaxSize);
        HashSet<Node> closed = [];
        open.Add(start);
        while (open.Count > 0)
        {
            Node current = open.RemoveFirst();
            closed.Add(current);
            // The search ends when the target leaves the heap, not when it is first seen, because
            // a cheaper way to it may turn up meanwhile.
            if (current == target)
            {
                success = true;
                break;
            }
            foreach (Node neighbour in grid.GetNeighbours(current))
            {
                if (!neighbour.walkable || closed.Contains(neighbour))
                    continue;
                int cost = current.gCost + GetDistance(current, neighbour) + neighbour.movementPenalty;
                bool inOpen = open.Contains(neighbour);
                // A cell outside the heap is overwritten whatever its gCost, which may be left
                // from an earlier search.
                if (cost < neighbour.gCost || !inOpen)
                {
                    neighbour.gCost = cost;
                    neighbour.hCost = GetDistance(neighbour, target);
                    neighbour.parent = current;
                    if (inOpen)
                        open.UpdateItem(neighbour);
                    else
                        open.Add(neighbour);
                }
            }
        }
        (start.walkable, target.walkable) = (startWalkable, targetWalkable);
        yield return Wait.Frame;

        Vector3[] wayPoints = [];
        if (success)
        {
            wayPoints = RetracePath(start, target);
            // The list is empty only when start and target are the same cell.
            if (wayPoints.Length == 0)
                wayPoints = [start.worldPosition];
        }
        callback(new PathResult("1", wayPoints, success, request.callback));
    }

    /// <summary>Diagonal steps cost 14, straight ones 10.</summary>
    public static int GetDistance(Node a, Node b)
    {
        int dx = Math.Abs(a.gridX - b.gridX);
        int dy = Math.Abs(a.gridY - b.gridY);
        // For dx = 5 and dy = 2 this is 2 diagonal and 3 straight steps: 28 + 30 = 58.
        return 14 * Math.Min(dx, dy) + 10 * (Math.Max(dx, dy) - Math.Min(dx, dy));
    }

    public static Vector3[] RetracePath(Node start, Node end)
    {
        List<Node> path = [];
        for (Node current = end; current != start && current is not null; current = current.parent!)
            path.Add(current);
        Vector3[] wayPoints = SimplifyPath(path);
        Array.Reverse(wayPoints);
        return wayPoints;
    }

    /// <summary>Keeps the cells where the way turns.</summary>
    public static Vector3[] SimplifyPath(List<Node> path)
    {
        if (path.Count == 1)
            return [path[0].worldPosition];
        List<Vector3> wayPoints = [];
        (int X, int Y) previous = (0, 0);
        // The path runs from end to start. No step equals the initial (0, 0), so path[1] is kept
        // whenever there are two or more cells.
        for (int i = 1; i < path.Count; i++)
        {
            (int X, int Y) direction = (path[i - 1].gridX - path[i].gridX, path[i - 1].gridY - path[i].gridY);
            if (direction != previous)
                wayPoints.Add(path[i].worldPosition);
            previous = direction;
        }
        return [.. wayPoints];
    }
}
