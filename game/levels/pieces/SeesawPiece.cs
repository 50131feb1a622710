namespace Kettlebrawl.Levels;

/// <summary>A plank on a hinge whose weight sits off-centre, so it rests tipped until someone stands on the high end.</summary>
public sealed class SeesawPiece : Piece
{
    public required Vector2 At { get; init; }
    public float Width { get; init; } = 16f;

    /// <summary>Where its weight sits, in units from the hinge along the plank.</summary>
    public float Weight { get; init; } = -3f;

    /// <summary>How far either way it may tip, in degrees.</summary>
    public float Tilt { get; init; } = 18f;

    public const float PlankDepth = 1.2f;

    /// <summary>How far the plank's middle sits over the hinge, in units.</summary>
    private const float PlankRise = 0.1f;

    /// <summary>The plank as it lies level on its hinge, which stays put while the plank rocks.</summary>
    public override IEnumerable<Ledge> Surfaces =>
        [new Ledge(At.X - Width / 2f, At.X + Width / 2f, At.Y + PlankRise + PlankDepth / 2f)];

    public override float SurfaceDepth => PlankDepth;

    public override void Build(PieceSite site)
    {
        Node post = site.Add("Seesaw post", At);
        Body anchor = post.Add(new Body { Kind = BodyKind.Static });
        PieceKit.Prop(site, post, "post", new Vector2(0f, -6f), 1f, front: false);
        Node plank = site.Add("Seesaw", At);
        plank.Layer = Layers.Platform;
        Body body = plank.Add(new Body { Mass = 4f, AngularDrag = 2f });
        plank.Add(new BoxCollider { Size = new Vector2(Width, PlankDepth), Offset = new Vector2(0f, PlankRise) });
        plank.Add(new HingeJoint { Connected = anchor, Limits = (-Tilt, Tilt) });
        Node mass = plank.Child("Weight", new Vector2(Weight, 0f));
        plank.Add(new PointOfMass { massPoint = mass, rb = body });
        PieceKit.Art(
            plank,
            PieceArt.Plank(site.Theme, site.Map.Theme, Width, 1.4f),
            new Vector2(0f, 0.7f),
            SortingLayer.Ground,
            500
        );
    }

    public override IEnumerable<string> Problems(MapData map) =>
        PieceKit.NeedsProp(map, "post") is { } problem ? [problem] : [];
}
