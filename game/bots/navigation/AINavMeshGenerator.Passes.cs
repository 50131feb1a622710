namespace Kettlebrawl.Bots;

using Kettlebrawl.Bots.Navigation;
using EngineNode = Kettlebrawl.Engine.Node;

public sealed partial class AINavMeshGenerator
{
    /// <summary>Radius of the test that a point lies inside a wall, in units.</summary>
    private const float WallProbe = 0.05f;

    /// <summary>Radius of the tests for removing colliders and climb areas, in units.</summary>
    private const float PointProbe = 0.01f;

    private void LayOutLattice()
    {
        float pds = pointDistributionSize;
        grid = [];
        Rect bounds = new(Left, Bottom, size.Width, size.Height);
        quadtree = new QuadTree<Node>(10, bounds);
        quadtreeWeightNodes = new QuadTree<Node>(15, bounds);
        gridLength = -1;

        int row = 0;
        for (float y = Top - pds; row == 0 || y >= Bottom; y -= pds, row++)
        {
            if (row == 1)
                gridLength = grid.Count;
            int count = 0;
            float x = row % 2 == 0 ? Left + pds : Left;
            for (; x <= Right; x += 2f * pds, count++)
                grid.Add(new Node(grid.Count, obstacleCost, new Vector2(x, y)));
            // Each row ends past the right edge so that every row is as long as the first, which takes one more.
            int length = row == 0 ? count + 1 : gridLength;
            for (; count < length; count++)
                grid.Add(new Node(grid.Count, obstacleCost, new Vector2(x, y)));
        }
        lattice = [.. grid];
        foreach (Node node in grid)
            quadtree.Insert(node);
    }

    private void MeasureFloors()
    {
        foreach (Node node in Grid)
        {
            node.overFloor = float.PositiveInfinity;
            foreach (Ledge floor in floors)
            {
                if (floor.Spans(node.position.X) && floor.Top <= node.position.Y)
                    node.overFloor = MathF.Min(node.overFloor, node.position.Y - floor.Top);
            }
        }
    }

    /// <summary>Whether a way may go from a point to its neighbour: down or along always, up only within a jump's
    /// reach of the surface under the neighbour.</summary>
    public bool CanStep(Node from, Node to) => to.position.Y <= from.position.Y || to.overFloor <= riseReach;

    /// <summary>Links each point to the neighbours it sees. A link is never taken away.</summary>
    private void VerifyNodes()
    {
        foreach (Node node in Grid)
            VerifyNode(node);
    }

    private void VerifyNode(Node node)
    {
        for (int slot = 0; slot < 8; slot++)
        {
            if (node.connections[slot] is not null)
                continue;
            Node? neighbour = GetNodeFromDirection(node.id, (Directions)slot, gridLength);
            if (neighbour is null || !neighbour.valid)
                continue;
            if (!node.valid || CanSee(neighbour.position, node.position))
                node.connections[slot] = neighbour;
        }
    }

    /// <summary>
    /// Whether a line between two points is free of walls; bridges and breakable cover do not count, and the standing
    /// pieces of low floors do.
    /// </summary>
    private bool CanSee(Vector2 from, Vector2 to)
    {
        if (CrossesARoof(from, to))
            return false;
        if (Physics.Line(from, to, unwalkableMask, triggers: false) is not { } hit)
            return true;
        EngineNode blocker = hit.Collider.Body?.Node ?? hit.Node;
        return blocker.Name.Contains("bridge", StringComparison.Ordinal)
            || (blocker.Tag == Tags.Obstacle && blocker.Get<Health>() is { isTarget: true });
    }

    private void DestroyBadNodes()
    {
        if (destroyNodeMask.Bits < 1)
            return;
        List<Node> points = Grid;
        for (int i = points.Count - 1; i >= 0; i--)
            DestroyIfBad(points, i);
    }

    // Only the point at i can go, so the points before it keep their places for a pass that walks down the list.
    private void DestroyIfBad(List<Node> points, int i)
    {
        Node node = points[i];
        if (Physics.OverlapCircle(node.position, PointProbe, destroyNodeMask) is null)
            return;
        foreach (Node? neighbour in node.connections)
        {
            if (neighbour is null)
                continue;
            for (int slot = 0; slot < 8; slot++)
            {
                if (neighbour.connections[slot]?.id == node.id)
                    neighbour.connections[slot] = null;
            }
        }
        Remove(points, i);
    }

    /// <summary>Drops the points of the places that no fighter fits in, before any link is made.</summary>
    private void LeaveOut()
    {
        if (leaveOut.Count == 0)
            return;
        List<Node> points = Grid;
        for (int i = points.Count - 1; i >= 0; i--)
        {
            Vector2 at = points[i].position;
            if (leaveOut.Exists(area => area.Contains(at)))
                Remove(points, i);
        }
    }

    // The point leaves every list, so that no look-up finds it and its neighbours keep their places.
    private void Remove(List<Node> points, int i)
    {
        Node node = points[i];
        points.RemoveAt(i);
        lattice[node.id] = null;
        quadtree?.Remove(node);
        quadtreeWeightNodes?.Remove(node);
    }

    private void CheckForBadNodes()
    {
        (float radius, Vector2 center) safeZone = RaidCall.GetSafeZoneAssets() ?? (0f, Vector2.Zero);
        foreach (Node node in Grid)
            CheckNode(node, safeZone);
    }

    private void CheckNode(Node node, (float radius, Vector2 center) safeZone)
    {
        node.Reset();
        node.isInDeadzone = safeZone.radius > 0f && Vector2.Distance(node.position, safeZone.center) > safeZone.radius;
        Physics.OverlapCircleAll(node.position, WallProbe, unwalkableMask, overlaps, triggers: false);
        Collider? wall = overlaps.Count > 0 ? overlaps[0] : RoofPieceAt(node.position);
        overlaps.Clear();
        if (wall is not null)
        {
            node.valid = false;
            node.associatedObject = wall.Node;
        }
    }

    private void FillWeightCosts()
    {
        List<Node> points = Grid;
        for (int i = points.Count - 1; i >= 0; i--)
        {
            Node node = points[i];
            node.isWeight = false;
            if (Physics.OverlapCircle(node.position, PointProbe, weightMask) is null)
                continue;
            node.initialCost = weightCost;
            node.gCost = weightCost;
            node.isWeight = true;
            if (node.valid)
                quadtreeWeightNodes?.Insert(node);
        }
    }
}
