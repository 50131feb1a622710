namespace Kettlebrawl.Bots;

using Kettlebrawl.Bots.Navigation;

public sealed partial class AINavMeshGenerator
{
    /// <summary>
    /// Of the points that a way from a place leads to, the one nearest to a goal that has no way to it, such as a
    /// fighter in the lake under whole ice: over it, on the ice. Only points where a fighter stands count, no higher
    /// over the floor under them than a standing fighter's chest and a row. Null when no such point is reached.
    /// </summary>
    public Vector2? NearestReachable(Vector2 from, Vector2 goal)
    {
        if (FindClosestNode(from) is not { } start)
            return null;
        float standing = FighterRig.StandingHeight + pointDistributionSize;
        Queue<Node> open = new([start]);
        HashSet<Node> seen = [start];
        Node? best = null;
        float bestDistance = float.MaxValue;
        while (open.TryDequeue(out Node? node))
        {
            float distance = Vector2.DistanceSquared(node.position, goal);
            if (node.overFloor <= standing && distance < bestDistance)
                (best, bestDistance) = (node, distance);
            foreach (Node? next in node.connections)
            {
                // The steps that the path search takes: into no wall that stands, not into the danger zone from out
                // of it, and up only within a jump of the floor.
                if (next is null || seen.Contains(next))
                    continue;
                if (!next.valid && next.associatedObject.Exists())
                    continue;
                if ((next.isInDeadzone && !start.isInDeadzone) || !CanStep(node, next))
                    continue;
                seen.Add(next);
                open.Enqueue(next);
            }
        }
        return best?.position;
    }
}
