namespace Kettlebrawl.Bots;

using Kettlebrawl.Bots.Navigation;

/// <summary>
/// The check of the graph after a death, spread over frames: a whole map's points take a millisecond or more to check,
/// so each frame checks a fixed number of them and the passes run in their usual order across the frames. Links are
/// only ever added and a point is only ever removed at the place being checked, so a search between two frames sees a
/// graph that is part old, part new, and never broken.
/// </summary>
public sealed partial class AINavMeshGenerator
{
    /// <summary>Points that a refresh checks in one frame, over all its passes; a duel map has about fifteen hundred and
    /// an arena some three thousand, each checked once a pass.</summary>
    public int refreshPointsPerFrame = 512;

    private enum RefreshPass
    {
        None,
        Links,
        Removals,
        Walls,
    }

    private RefreshPass refreshPass;
    private int refreshCursor;
    private (float radius, Vector2 center) refreshSafeZone;

    /// <summary>A refresh has begun and later frames carry it on.</summary>
    public bool IsRefreshing => refreshPass != RefreshPass.None;

    /// <summary>Checks links, removals, walls and the danger zone again; the lattice and climb points stay.</summary>
    public void RefreshGrid()
    {
        BeginRefresh();
        ContinueRefresh(int.MaxValue);
    }

    /// <summary>
    /// Starts a refresh from the first pass. The graph counts as clean from here on, so that a death during the
    /// refresh asks for another one after it.
    /// </summary>
    public void BeginRefresh()
    {
        isDirty = false;
        refreshPass = RefreshPass.Links;
        refreshCursor = 0;
    }

    /// <summary>Carries the refresh under way on by up to a number of point checks; true once it is done.</summary>
    public bool ContinueRefresh(int points)
    {
        if (!IsRefreshing)
            return true;
        WithTemporaryObjects(() =>
        {
            while (points > 0 && IsRefreshing)
                points -= StepRefresh(points);
        });
        return !IsRefreshing;
    }

    private void CancelRefresh() => refreshPass = RefreshPass.None;

    // Runs the current pass on by up to a number of points, moves to the next pass at its end, and tells how many
    // points it checked.
    private int StepRefresh(int points)
    {
        List<Node> nodes = Grid;
        int done = 0;
        switch (refreshPass)
        {
            case RefreshPass.Links:
                for (; refreshCursor < nodes.Count && done < points; refreshCursor++, done++)
                    VerifyNode(nodes[refreshCursor]);
                if (refreshCursor >= nodes.Count)
                {
                    refreshPass = destroyNodeMask.Bits < 1 ? RefreshPass.Walls : RefreshPass.Removals;
                    refreshCursor = refreshPass == RefreshPass.Walls ? 0 : nodes.Count - 1;
                    refreshSafeZone = RaidCall.GetSafeZoneAssets() ?? (0f, Vector2.Zero);
                }
                break;
            case RefreshPass.Removals:
                for (; refreshCursor >= 0 && done < points; refreshCursor--, done++)
                    DestroyIfBad(nodes, refreshCursor);
                if (refreshCursor < 0)
                {
                    (refreshPass, refreshCursor) = (RefreshPass.Walls, 0);
                    refreshSafeZone = RaidCall.GetSafeZoneAssets() ?? (0f, Vector2.Zero);
                }
                break;
            case RefreshPass.Walls:
                for (; refreshCursor < nodes.Count && done < points; refreshCursor++, done++)
                    CheckNode(nodes[refreshCursor], refreshSafeZone);
                if (refreshCursor >= nodes.Count)
                    refreshPass = RefreshPass.None;
                break;
        }
        // A pass that ends on the step in which it begins still costs a step, so that an empty graph ends too.
        return Math.Max(done, 1);
    }
}
