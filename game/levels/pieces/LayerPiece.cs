namespace Kettlebrawl.Levels;

/// <summary>A far prop that slides against the camera's sideways travel, as something very far away seems to.</summary>
public sealed class LayerPiece : Piece
{
    public required string Prop { get; init; }
    public required Vector2 At { get; init; }

    /// <summary>Units of slide for each unit of the camera's travel.</summary>
    public float Slide { get; init; } = 0.05f;

    public float Scale { get; init; } = 1f;

    public override void Build(PieceSite site)
    {
        Node prop = PieceKit.Prop(site, site.Add("Far layer", Vector2.Zero), Prop, At, Scale);
        SpriteRenderer sprite = prop.Get<SpriteRenderer>()!;
        sprite.SortingLayer = SortingLayer.Sky;
        sprite.SortingOrder = 2;
        prop.Add(new Paralax { speedX = Slide });
    }

    public override IEnumerable<string> Problems(MapData map) => PieceKit.NeedsProp(map, Prop) is { } p ? [p] : [];
}
