/*
 * Builds a kinematic bar, turned by TorsionPlatform, with a hub disc drawn over its middle.
 * Collider, art and hub all centre on the node, so the bar turns about its own middle. Being in
 * motion, it leaves Surfaces at the base's empty list.
 */
namespace Kettlebrawl.Levels;

/// <summary>A bar that turns steadily round its hub; fighters can ride it round or be swept off.</summary>
public sealed class SpinnerPiece : Piece
{
    public required Vector2 At { get; init; }
    public float Length { get; init; } = 14f;

    /// <summary>Degrees a second; clockwise when positive.</summary>
    public float Speed { get; init; } = 30f;

    public override void Build(PieceSite site)
    {
        Node bar = site.Add("Spinner", At);
        bar.Layer = Layers.Platform;
        bar.Add(new Body { Kind = BodyKind.Kinematic });
        bar.Add(new BoxCollider { Size = new Vector2(Length, 1.2f) });
        // Speed is split into a size and a direction: -45 becomes 45 with positive, 30 stays 30
        // with negative.
        bar.Add(
            new TorsionPlatform
            {
                isTorsion = true,
                torsionSpeed = MathF.Abs(Speed),
                torsionDirectionType =
                    Speed > 0f ? TorsionPlatform.TorsionDirection.negative : TorsionPlatform.TorsionDirection.positive,
            }
        );
        // Plank art hangs down from its origin, so raising it by half its 1.4 depth centres it on
        // the pivot.
        PieceKit.Art(
            bar,
            PieceArt.Plank(site.Theme, site.Map.Theme, Length, 1.4f),
            new Vector2(0f, 0.7f),
            SortingLayer.Ground,
            500
        );
        bar.Child("Hub")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Shapes.Disc,
                    Color = Color.Hex(0x241a3a),
                    Size = new Vector2(1.6f),
                    SortingLayer = SortingLayer.Ground,
                    SortingOrder = 502,
                }
            );
    }
}
