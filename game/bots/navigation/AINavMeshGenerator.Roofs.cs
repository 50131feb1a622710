namespace Kettlebrawl.Bots;

using Kettlebrawl.Bots.Navigation;

/// <summary>
/// The low floors of level pieces, such as ice over a lake, are walls for the graph while they stand: no way leads up
/// through whole ice, and the space under it is shut but for its gaps. A piece of such a floor that breaks opens the
/// graph there at the next refresh.
/// </summary>
public sealed partial class AINavMeshGenerator
{
    /// <summary>The layer of the level pieces' floors.</summary>
    public LayerMask roofMask = LayerMask.Of(Layers.Platform);

    /// <summary>The pieces of low floors that stood at the last look, such as the bricks of an ice floor.</summary>
    private readonly List<Collider> roofPieces = [];

    private readonly List<RayHit> roofHits = [];

    /// <summary>
    /// Refreshes still owed for a floor piece that went. The link pass runs before the points are checked, so the
    /// points where the piece was are linked from their neighbours by the refresh after the one that frees them.
    /// </summary>
    private int roofRefreshesOwed;

    private const int RefreshesForAGoneRoofPiece = 2;

    /// <summary>The low floor of a level piece over a walker's body, on the surface that it hangs over; or null.</summary>
    public MapNavigation.LowRoof? LowRoofOver(Vector2 body)
    {
        foreach (MapNavigation.LowRoof roof in lowRoofs)
        {
            if (roof.IsOver(body))
                return roof;
        }
        return null;
    }

    /// <summary>The low floor of a level piece that a goal lies under; or null.</summary>
    public MapNavigation.LowRoof? LowRoofCovering(Vector2 goal)
    {
        foreach (MapNavigation.LowRoof roof in lowRoofs)
        {
            if (roof.Covers(goal))
                return roof;
        }
        return null;
    }

    private void FindRoofPieces()
    {
        roofPieces.Clear();
        foreach (MapNavigation.LowRoof roof in lowRoofs)
        {
            Physics.OverlapBoxAll(roof.Band, roofMask, overlaps, triggers: false);
            foreach (Collider piece in overlaps)
            {
                if (!roofPieces.Contains(piece))
                    roofPieces.Add(piece);
            }
        }
        overlaps.Clear();
    }

    /// <summary>Asks for refreshes once a piece of a low floor has gone, broken or vanished.</summary>
    private void WatchRoofs()
    {
        if (roofPieces.RemoveAll(piece => !piece.IsRunning || piece.IsTrigger) > 0)
            roofRefreshesOwed = RefreshesForAGoneRoofPiece;
        if (roofRefreshesOwed > 0 && !IsRefreshing && !isDirty)
        {
            roofRefreshesOwed--;
            isDirty = true;
        }
    }

    /// <summary>The standing piece of a low floor that a point lies in, or null.</summary>
    private Collider? RoofPieceAt(Vector2 point)
    {
        foreach (MapNavigation.LowRoof roof in lowRoofs)
        {
            if (Grown(roof.Band, WallProbe).Contains(point))
                return Physics.OverlapCircle(point, WallProbe, roofMask, triggers: false);
        }
        return null;
    }

    /// <summary>Whether a line between two points passes through a standing piece of a low floor.</summary>
    private bool CrossesARoof(Vector2 from, Vector2 to)
    {
        Rect line = Rect.FromCorners(Vector2.Min(from, to), Vector2.Max(from, to));
        foreach (MapNavigation.LowRoof roof in lowRoofs)
        {
            Rect band = Grown(roof.Band, WallProbe);
            if (!band.Overlaps(line))
                continue;
            Physics.LineAll(from, to, roofMask, roofHits, triggers: false);
            bool crosses = roofHits.Exists(hit => band.Contains(hit.Point));
            roofHits.Clear();
            if (crosses)
                return true;
        }
        return false;
    }

    private static Rect Grown(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2f * by, rect.Height + 2f * by);
}
