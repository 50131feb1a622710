namespace Kettlebrawl.Levels;

/// <summary>
/// A floor of ice bricks over a ledge: gunfire cracks them and a fighter who steps on a fully cracked one breaks it.
/// At sudden death every brick turns fragile at once.
/// </summary>
public sealed class IcePiece : Piece
{
    /// <summary>The floor's top.</summary>
    public required Ledge Floor { get; init; }

    public int Bricks { get; init; } = 8;

    /// <summary>When set, bricks start at a random stage from the first number up to but not the second.</summary>
    public int[] RandomStages { get; init; } = [];

    public bool FragileAtSuddenDeath { get; init; } = true;

    public const float BrickHeight = 2.4f;

    public override IEnumerable<Ledge> Surfaces => [Floor];

    public override float SurfaceDepth => BrickHeight;

    public override void Build(PieceSite site)
    {
        Node floor = site.Add("IceBrick floor", new Vector2(Floor.Left, Floor.Top));
        floor.Add(new NetworkView());
        floor.Add(new IcePlatform());
        floor.Add(new GroundPlatform());
        float width = Floor.Width / Bricks;
        Sprite[] stages =
        [
            .. Enumerable.Range(0, icebrick.Whole + 1).Select(stage => PieceArt.IceBrick(width, BrickHeight, stage)),
        ];
        for (int i = 0; i < Bricks; i++)
        {
            Node brick = floor.Child($"Brick {i}", new Vector2((i + 0.5f) * width, 0f));
            brick.Layer = Layers.Platform;
            brick.Add(
                new BoxCollider
                {
                    Size = new Vector2(width, BrickHeight),
                    Offset = new Vector2(0f, -BrickHeight / 2f),
                    Friction = 0.05f,
                }
            );
            brick.Add(
                new SpriteRenderer
                {
                    Sprite = stages[icebrick.Whole],
                    SortingLayer = SortingLayer.Ground,
                    SortingOrder = 520,
                }
            );
            brick.Add(
                new icebrick
                {
                    brickImage = stages,
                    randomBrick = RandomStages.Length == 2,
                    min = RandomStages.Length == 2 ? RandomStages[0] : 0,
                    max = RandomStages.Length == 2 ? RandomStages[1] : 0,
                }
            );
        }
        if (!FragileAtSuddenDeath)
            return;
        Node death = site.Add("Iceland death", Vector2.Zero);
        Node parent = site.Add("Brick parent", Vector2.Zero);
        floor.SetParent(parent, keepWorldPlace: true);
        Node fragility = death.Child("Fragility", active: false);
        fragility.Add(new IcelandDeath { BrickParent = parent });
        death.Add(new SuddenDeathSwitch { target = fragility });
    }

    public override IEnumerable<string> Problems(MapData map) =>
        Bricks < 1 ? ["an ice floor needs at least one brick"] : [];
}
