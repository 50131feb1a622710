/*
 * Builds a solid belt from one ledge, which also serves as the surface it reports. The root node
 * holds the box and the component chosen by Electric; a child holds tiled stripes whose texture
 * scrolls.
 */
namespace Kettlebrawl.Levels;

/// <summary>A belt that carries fighters and loose crates along; an electric one runs faster under the player.</summary>
public sealed class ConveyorPiece : Piece
{
    /// <summary>Its top: left, right and height.</summary>
    public required Ledge Belt { get; init; }

    public bool Electric { get; init; }

    public override IEnumerable<Ledge> Surfaces => [Belt];

    public const float BeltDepth = 2.2f;

    public override float SurfaceDepth => BeltDepth;

    public override void Build(PieceSite site)
    {
        float width = Belt.Width;
        Node belt = site.Add("Conveyor", Belt.Center);
        belt.Layer = Layers.Platform;
        // The node sits at the belt's top, so the box moves down by half its depth: 2.2 deep gives
        // an offset of -1.1.
        belt.Add(
            new BoxCollider
            {
                Size = new Vector2(width, BeltDepth),
                Offset = new Vector2(0f, -BeltDepth / 2f),
                Friction = 0.9f,
            }
        );
        if (Electric)
            belt.Add(new ElectricConveyor());
        else
            belt.Add(new slidePlatform());
        PieceKit.Art(belt, PieceArt.BeltFrame(width, Electric), Vector2.Zero, SortingLayer.Ground, 500);
        // For a belt 20 wide, the stripes start at x = -8 and are 16 wide, leaving 2 units at each
        // end; a width of 4 leaves them none.
        Node stripes = belt.Child("Stripes", new Vector2(-width / 2f + 2f, -0.45f));
        var sprite = stripes.Add(
            new SpriteRenderer
            {
                Sprite = PieceArt.BeltStripe(Electric),
                Mode = SpriteMode.Tiled,
                Size = new Vector2(width - 4f, 0.8f),
                SortingLayer = SortingLayer.Ground,
                SortingOrder = 501,
            }
        );
        stripes.Add(new TextureOffset { rend = sprite, speed = Electric ? -1.5f : -0.6f });
    }
}
