namespace Kettlebrawl.Levels;

/// <summary>
/// A beam that telescopes out of a wall and draws back, over and over: a bridge that is there half the time. It
/// grows from its wall towards <see cref="Reach"/>.
/// </summary>
public sealed class PistonPiece : Piece
{
    /// <summary>Where the beam comes out of the wall, on its top.</summary>
    public required Vector2 Base { get; init; }

    /// <summary>How far it reaches out: left when negative, right when positive.</summary>
    public required float Reach { get; init; }

    /// <summary>Radians of phase a second.</summary>
    public float Speed { get; init; } = 0.8f;

    public float Delay { get; init; }

    public override void Build(PieceSite site)
    {
        Node mount = site.Add("Piston", Base - new Vector2(0f, PieceArt.BeamHeight / 2f));
        // The beam is drawn growing left of its wall; a wall on the left mirrors it.
        if (Reach > 0f)
            mount.LocalScale = new Vector2(-1f, 1f);
        PieceKit.Art(mount, PieceArt.PistonHead(2.4f), new Vector2(0.6f, 0f), SortingLayer.Ground, 470);
        Node beam = mount.Child("Beam", new Vector2(-MathF.Abs(Reach), 0f));
        beam.Layer = Layers.Platform;
        var sprite = beam.Add(
            new SpriteRenderer
            {
                Sprite = PieceArt.Beam(),
                Mode = SpriteMode.Tiled,
                SortingLayer = SortingLayer.Ground,
                SortingOrder = 460,
            }
        );
        beam.Add(new BoxCollider { Size = new Vector2(MathF.Abs(Reach), PieceArt.BeamHeight) });
        beam.Add(new MovingPlatform());
        beam.Add(
            new SizeExchangePosition
            {
                vMin = Vector2.Zero,
                vMax = new Vector2(-MathF.Abs(Reach), 0f),
                speed = Speed,
                delay = Delay,
                x = true,
                spriteRenderer = sprite,
            }
        );
        PieceKit.Art(beam, PieceArt.PistonHead(1.6f), Vector2.Zero, SortingLayer.Ground, 465);
    }
}
