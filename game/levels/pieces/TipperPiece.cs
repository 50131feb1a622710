/*
 * Builds a solid plank with a trigger lying on top of it, and Rotate_Platform on the same node.
 * The hub disc is a separate node of the level. Surfaces reports the plank in its level position,
 * with the top at At.
 */
namespace Kettlebrawl.Levels;

/// <summary>A plank that tips over when a fighter steps on it, and rights itself a few seconds later.</summary>
public sealed class TipperPiece : Piece
{
    public required Vector2 At { get; init; }
    public float Width { get; init; } = 8f;

    public override IEnumerable<Ledge> Surfaces => [new Ledge(At.X - Width / 2f, At.X + Width / 2f, At.Y)];

    public const float PlankDepth = 1.2f;

    public override float SurfaceDepth => PlankDepth;

    public override void Build(PieceSite site)
    {
        Node plank = site.Add("Tipper", At);
        plank.Layer = Layers.Platform;
        plank.Add(
            new BoxCollider { Size = new Vector2(Width, PlankDepth), Offset = new Vector2(0f, -PlankDepth / 2f) }
        );
        // Spans 0 to 1.5 above the plank's top and stops half a unit short of each end.
        plank.Add(
            new BoxCollider
            {
                Size = new Vector2(Width - 1f, 1.5f),
                Offset = new Vector2(0f, 0.75f),
                IsTrigger = true,
            }
        );
        plank.Add(new Rotate_Platform());
        PieceKit.Art(
            plank,
            PieceArt.Plank(site.Theme, site.Map.Theme, Width, 1.4f),
            Vector2.Zero,
            SortingLayer.Ground,
            500
        );
        // Not a child of the plank, so it stays still while the plank turns. The drop of 0.7 is
        // half the art's 1.4 depth.
        Node hub = site.Add("Tipper hub", At + new Vector2(0f, -0.7f));
        hub.Add(
            new SpriteRenderer
            {
                Sprite = Shapes.Disc,
                Color = Color.Hex(0x241a3a),
                Size = new Vector2(1.2f),
                SortingLayer = SortingLayer.Ground,
                SortingOrder = 501,
            }
        );
    }
}
