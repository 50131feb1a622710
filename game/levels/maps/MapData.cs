namespace Kettlebrawl.Levels;

/// <summary>
/// A map as its file in data/maps gives it. Every point lies on the floor: whoever puts something there lifts it by
/// its own height.
/// </summary>
public sealed class MapData
{
    /// <summary>How far an island hangs below its surface at its thickest, in units.</summary>
    public const float IslandDepth = 6f;

    public const float BridgeDepth = 1.2f;

    /// <summary>How far the ground goes on below the bounds, so that no view sees its end.</summary>
    public const float GroundDepth = 120f;

    /// <summary>Its name in data/themes.</summary>
    public required string Theme { get; init; }

    /// <summary>Where fighters can be. Walls and a ceiling close it in.</summary>
    public required Rect Bounds { get; init; }

    /// <summary>The skyline of the solid earth, from the left bound to the right one without a gap.</summary>
    public required Ledge[] Ground { get; init; }

    /// <summary>Solid platforms in the air.</summary>
    public Ledge[] Islands { get; init; } = [];

    /// <summary>Platforms that a fighter jumps up through and drops down through.</summary>
    public Ledge[] Bridges { get; init; } = [];

    /// <summary>Solid cover.</summary>
    public Rect[] Blocks { get; init; } = [];

    public MapSpawns Spawns { get; init; } = new();

    /// <summary>Where gems appear in the gem modes.</summary>
    public Vector2 GemSpot { get; init; }

    /// <summary>Places round the gem spot that bots walk to.</summary>
    public Vector2[] GemPoints { get; init; } = [];

    /// <summary>Where energy boxes stand in the modes that have them.</summary>
    public Vector2[] Boxes { get; init; } = [];

    public Vector2[] Bushes { get; init; } = [];

    /// <summary>Where items drop.</summary>
    public Vector2[] Spawners { get; init; } = [];

    public MapZone Zone { get; init; } = new();

    /// <summary>Level objects, each a kind with its fields.</summary>
    public Piece[] Pieces { get; init; } = [];

    /// <summary>Trees, rocks and the like of the theme's sheet.</summary>
    public Prop[] Decor { get; init; } = [];

    /// <summary>What the camera may show: the bounds, and some of the earth and the walls.</summary>
    public Rect CameraBounds => Rect.FromCorners(Bounds.Min - new Vector2(8f, 14f), Bounds.Max + new Vector2(8f, 6f));

    /// <summary>The boxes round all fixed terrain that cannot be passed.</summary>
    public IEnumerable<Rect> Solids =>
        [.. Ground.Select(EarthUnder), .. Islands.Select(island => island.Down(IslandDepth)), .. Blocks];

    /// <summary>Every fixed surface to stand on: bridges, and those of the pieces that stand still, included.</summary>
    public IEnumerable<Ledge> Ledges =>
        [
            .. Ground,
            .. Islands,
            .. Bridges,
            .. Blocks.Select(block => new Ledge(block.X, block.XMax, block.YMax)),
            .. Pieces.SelectMany(piece => piece.Surfaces),
        ];

    /// <summary>The map of a scene, from data/maps.</summary>
    public static MapData Of(string scene) => GameData.Load<MapData>($"{MapLoader.Folder}/{scene}.yaml");

    /// <summary>
    /// The solid box of the earth under a span of the ground. It runs on sideways under the neighbouring spans that are
    /// at least as high, which are solid there anyway, so that no two boxes meet in a seam below a step down: a body
    /// driven into the corner at a step's foot deeper than its distance from the seam was pushed sideways by each box
    /// into the other, and sank down between them.
    /// </summary>
    public Rect EarthUnder(Ledge ground)
    {
        int at = Array.IndexOf(Ground, ground);
        float left = ground.Left,
            right = ground.Right;
        for (int i = at - 1; i >= 0 && Ground[i].Top >= ground.Top; i--)
            left = MathF.Min(left, Ground[i].Left);
        for (int i = at + 1; at >= 0 && i < Ground.Length && Ground[i].Top >= ground.Top; i++)
            right = MathF.Max(right, Ground[i].Right);
        return (ground with { Left = left, Right = right }).Down(ground.Top - Bounds.Y + GroundDepth);
    }
}
