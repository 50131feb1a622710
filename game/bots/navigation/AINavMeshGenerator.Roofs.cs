namespace Kettlebrawl.Bots;

using Kettlebrawl.Bots.Navigation;

/// <summary>
/// The floors of level pieces that stand still, such as ice over a lake, a seesaw's plank or a slab, are walls for the
/// graph while they stand, as the ground is: no way leads up through whole ice or a plank that no fighter passes from
/// below, and the space under a low floor is shut but for its gaps. A piece of such a floor that breaks or falls opens
/// the graph there at the next refresh. Floors that a fighter passes from below, and those that a shot breaks on a way
/// down, are no walls.
/// </summary>
public sealed partial class AINavMeshGenerator
{
    /// <summary>The layer of the level pieces' floors.</summary>
    public LayerMask roofMask = LayerMask.Of(Layers.Platform);

    /// <summary>Where the floors of level pieces stand: from each one's underside to its top.</summary>
    public List<Rect> pieceFloors = [];

    /// <summary>The pieces of floors that stood at the last look, such as the bricks of an ice floor.</summary>
    private readonly List<Collider> roofPieces = [];

    /// <summary>What each of <see cref="roofPieces"/> covered when the graph was laid out, grown by a tilt's reach.</summary>
    private readonly List<Rect> roofReach = [];

    /// <summary>How far a floor piece on a hinge reaches out of its band as it tips, in units.</summary>
    private const float TiltReach = 3f;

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
            AddRoofPieces(roof.Band, _ => true);
        foreach (Rect floor in pieceFloors)
            AddRoofPieces(floor, piece => !piece.OneWay && (piece.Body?.Node ?? piece.Node).Get<Health>() is null);
        roofReach.Clear();
        roofReach.AddRange(roofPieces.Select(piece => Grown(piece.Bounds, TiltReach)));
    }

    private void AddRoofPieces(Rect band, Predicate<Collider> wall)
    {
        Physics.OverlapBoxAll(Grown(band, -WallProbe), roofMask, overlaps, triggers: false);
        foreach (Collider piece in overlaps)
        {
            if (wall(piece) && !roofPieces.Contains(piece))
                roofPieces.Add(piece);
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

    /// <summary>The standing floor piece that a point lies in, or null.</summary>
    private Collider? RoofPieceAt(Vector2 point)
    {
        if (!Reaches(point, point))
            return null;
        Physics.OverlapCircleAll(point, WallProbe, roofMask, overlaps, triggers: false);
        Collider? piece = null;
        foreach (Collider found in overlaps)
        {
            if (roofPieces.Contains(found))
                piece = found;
        }
        overlaps.Clear();
        return piece;
    }

    /// <summary>Whether a line between two points passes through a standing floor piece.</summary>
    private bool CrossesARoof(Vector2 from, Vector2 to)
    {
        if (!Reaches(from, to))
            return false;
        Physics.LineAll(from, to, roofMask, roofHits, triggers: false);
        bool crosses = false;
        foreach (RayHit hit in roofHits)
            crosses |= roofPieces.Contains(hit.Collider);
        roofHits.Clear();
        return crosses;
    }

    /// <summary>Whether the box round two points meets the reach of any standing floor piece.</summary>
    private bool Reaches(Vector2 from, Vector2 to)
    {
        Rect box = Rect.FromCorners(Vector2.Min(from, to), Vector2.Max(from, to));
        foreach (Rect reach in roofReach)
        {
            if (reach.Overlaps(box))
                return true;
        }
        return false;
    }

    private static Rect Grown(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2f * by, rect.Height + 2f * by);
}
