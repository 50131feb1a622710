namespace Kettlebrawl.Levels;

/// <summary>Crystal steps that turn to mist a moment after a fighter lands on them, and come back five seconds later.</summary>
public sealed class StepsPiece : Piece
{
    /// <summary>The middle of each step's top.</summary>
    public required Vector2[] At { get; init; }

    public float Width { get; init; } = 6f;

    public override IEnumerable<Ledge> Surfaces =>
        At.Select(point => new Ledge(point.X - Width / 2f, point.X + Width / 2f, point.Y));

    public const float StepDepth = 1.4f;

    public override float SurfaceDepth => StepDepth;

    public override void Build(PieceSite site)
    {
        Sprite solid = PieceArt.Step(site.Theme, site.Map.Theme, Width, true);
        Sprite mist = PieceArt.Step(site.Theme, site.Map.Theme, Width, false);
        foreach (Vector2 point in At)
        {
            Node step = site.Add("Vanishing step", point);
            step.Layer = Layers.Platform;
            step.Add(
                new BoxCollider { Size = new Vector2(Width, StepDepth), Offset = new Vector2(0f, -StepDepth / 2f) }
            );
            step.Add(
                new SpriteRenderer
                {
                    Sprite = solid,
                    SortingLayer = SortingLayer.Ground,
                    SortingOrder = 510,
                }
            );
            step.Add(new invisibleStep { stepImages = [solid, mist] });
        }
    }
}
