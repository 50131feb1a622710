namespace Kettlebrawl.Levels;

/// <summary>
/// A slab stepped along waypoints by its transform; it takes riders in as children, so that they go where it goes.
/// </summary>
public sealed class CarrierPiece : Piece
{
    public required Vector2[] Route { get; init; }
    public float Width { get; init; } = 10f;

    /// <summary>The stepping mover's speed: it travels a quarter of this a second.</summary>
    public float Speed { get; init; } = 16f;

    public float Wait { get; init; } = 1.5f;
    public MoveMode Mode { get; init; } = MoveMode.pingPong;
    public Vector2[] Switches { get; init; } = [];
    public bool WhilePressed { get; init; }

    public override void Build(PieceSite site)
    {
        Node slab = PieceKit.Slab(site, "Carrier", Route[0], Width);
        slab.Add(new MovingPlatform());
        slab.Add(new NetworkView());
        slab.Add(new TransformSync());
        Node route = site.Add("Carrier route", Route[0]);
        route.Add(new NetworkView());
        route.Add(
            new WaypointMover
            {
                platform = slab,
                myWaypoints = PieceKit.Waypoints(site, Route),
                moveSpeed = Speed,
                waitAtWaypointTime = Wait,
                mode = Mode,
                buttons = PieceKit.Switches(site, Switches),
                moveWhilePressed = WhilePressed,
            }
        );
    }

    public override IEnumerable<string> Problems(MapData map) =>
        Route.Length == 0 ? ["a carrier needs at least one point on its route"] : [];
}
