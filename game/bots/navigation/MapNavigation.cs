namespace Kettlebrawl.Bots;

/// <summary>
/// Gives a map its navigation graph, and reads from the map's ledges where bots must jump: a jump hint on each lower
/// surface from which a higher one is in reach, and a climb point above the higher one, so that no map author has to
/// place them.
/// </summary>
public static partial class MapNavigation
{
    /// <summary>The lattice unit of battle maps, in units: rows lie two units apart, and a climb point is sought
    /// within sixteen units either way.</summary>
    public const float PointSpacing = 2f;

    /// <summary>
    /// Side of the square in which a bot looks for the next climb point, in units: wide enough to find the way up a
    /// ladder of ledges that lie apart.
    /// </summary>
    public const float ClimbSearch = 48f;

    /// <summary>The highest step, in units, that a bot's jump takes it up.</summary>
    public const float MaxClimb = 13f;

    /// <summary>Lower steps than this, in units, are walked or hopped without a hint.</summary>
    public const float MinClimb = 2f;

    /// <summary>How far out from a solid ledge's end a bot may stand to jump onto it, in units.</summary>
    public const float TakeOffReach = 14f;

    /// <summary>How far out from a bridge's end a bot may stand to jump up through it, in units.</summary>
    public const float BridgeReach = 3f;

    /// <summary>The climb area above a ledge: from this height over its surface to the next, in units.</summary>
    private static readonly (float Low, float High) ClimbBand = (1f, 4f);

    private const float HintHeight = 2f;

    public static AINavMeshGenerator Build(Scene scene, MapData map)
    {
        Kettlebrawl.Engine.Node navigation = scene.Add("Navigation");
        // The registry of pickups that bots may walk to, which every bot's targeting finds when it first looks round.
        navigation.Add(new ArtificialIntelligence.BotDatabase.Database());
        List<Climb> climbs = [.. Climbs(map)];
        AddClimbs(navigation, climbs);
        Rect bounds = map.Bounds;
        return navigation.Add(
            new AINavMeshGenerator
            {
                pointDistributionSize = PointSpacing,
                weightSearchSize = ClimbSearch,
                size = new Rect(bounds.Center.X, bounds.Center.Y, bounds.Width, bounds.Height),
                climbs = climbs,
                ledges = new LedgeMap([.. map.Ledges], [.. map.Bridges], climbs),
                floors = [.. map.Ledges],
                riseReach = MaxClimb + Headroom,
                leaveOut = [.. NoHeadroom(map)],
                lowRoofs = [.. LowRoofs(map)],
                pieceFloors = [.. PieceFloors(map).Select(piece => piece.Floor.Down(piece.Depth))],
            }
        );
    }

    private static void AddClimbs(Kettlebrawl.Engine.Node navigation, List<Climb> climbs)
    {
        // A sensor leaving one of two overlapping hints would forget the other, so each surface gets them merged. A way
        // up through a gap needs neither: the bot under the floor jumps where it finds the gap.
        climbs = climbs.FindAll(climb => !climb.Through);
        // A trampoline's throw needs no jump either: a jump from its pad would only spend the bounce.
        foreach (var (top, left, right) in MergedTakeOffs(climbs.Where(climb => !climb.Thrown)))
        {
            Kettlebrawl.Engine.Node hint = navigation.Child(
                "jump hint",
                new Vector2((left + right) / 2f, top + HintHeight / 2f)
            );
            hint.Tag = Tags.JumpHint;
            hint.Layer = Layers.IgnoreRaycast;
            hint.Add(new BoxCollider { Size = new Vector2(right - left, HintHeight), IsTrigger = true });
        }
        foreach (Ledge top in climbs.Select(climb => climb.Landing).Distinct())
        {
            Kettlebrawl.Engine.Node point = navigation.Child(
                "climb point",
                new Vector2(top.Center.X, top.Top + (ClimbBand.Low + ClimbBand.High) / 2f)
            );
            point.Layer = Layers.Weight;
            point.Add(
                new BoxCollider { Size = new Vector2(top.Width, ClimbBand.High - ClimbBand.Low), IsTrigger = true }
            );
        }
    }
}
