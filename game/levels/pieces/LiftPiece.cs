namespace Kettlebrawl.Levels;

/// <summary>
/// A slab that rides a route of waypoints in the physics step. Its body carries whoever stands on it; floor switches,
/// when it has any, start it or hold it.
/// </summary>
public sealed class LiftPiece : Piece
{
    public required Vector2[] Route { get; init; }
    public float Width { get; init; } = 10f;

    /// <summary>Units a second.</summary>
    public float Speed { get; init; } = 6f;

    /// <summary>Seconds of rest at each waypoint.</summary>
    public float Wait { get; init; } = 1f;

    public MoveMode Mode { get; init; } = MoveMode.pingPong;
    public bool Reverse { get; init; }
    public bool RandomStart { get; init; }
    public bool RandomReverse { get; init; }
    public Vector2[] Switches { get; init; } = [];
    public bool WhilePressed { get; init; }

    public override void Build(PieceSite site)
    {
        Node slab = PieceKit.Slab(site, "Lift", Route[0], Width);
        Body body = slab.Add(new Body { Kind = BodyKind.Kinematic });
        slab.Add(new MovingPlatform());
        slab.Add(new NetworkView());
        slab.Add(new BodySync());
        Node route = site.Add("Lift route", Route[0]);
        route.Add(new NetworkView());
        route.Add(
            new WayPointPhysicsMover
            {
                platform = body,
                myWaypoints = PieceKit.Waypoints(site, Route),
                moveSpeed = Speed,
                waitAtWaypointTime = Wait,
                mode = Mode,
                reverse = Reverse,
                randomReverse = RandomReverse,
                startAtRandomWP = RandomStart,
                buttons = PieceKit.Switches(site, Switches),
                moveWhilePressed = WhilePressed,
            }
        );
    }

    public override IEnumerable<string> Problems(MapData map)
    {
        if (Route.Length == 0)
            yield return "a lift needs at least one point on its route";
        foreach (Vector2 point in Route.Where(point => !map.Bounds.Contains(point)))
            yield return $"the lift's point {point} is outside the bounds";
    }
}
