namespace Kettlebrawl.Levels;

/// <summary>
/// A bridge of planks that can be shot out one by one; once one goes the rest swing loose and fall. When the last is
/// gone a sturdier span rises in its place, which those who fell below can jump up through.
/// </summary>
public sealed class PlanksPiece : Piece
{
    public required Ledge Span { get; init; }
    public int Count { get; init; } = 8;

    public override IEnumerable<Ledge> Surfaces => [Span];

    /// <summary>How thick each plank is, in units.</summary>
    public const float PlankDepth = 1.1f;

    public override float SurfaceDepth => PlankDepth;

    /// <summary>Hit points of each plank.</summary>
    public float Health { get; init; } = 120f;

    public override void Build(PieceSite site)
    {
        Node bridge = site.Add("Plank bridge", Vector2.Zero);
        float width = Span.Width / Count;
        var planks = new List<Node>();
        for (int i = 0; i < Count; i++)
        {
            Node plank = bridge.Child($"Plank {i}", new Vector2(Span.Left + (i + 0.5f) * width, Span.Top));
            plank.Layer = Layers.Platform;
            plank.Tag = Tags.Obstacle;
            plank.Add(new Body { Kind = BodyKind.Kinematic, FreezeRotation = true });
            plank.Add(
                new BoxCollider
                {
                    Size = new Vector2(width - 0.2f, PlankDepth),
                    Offset = new Vector2(0f, -PlankDepth / 2f),
                }
            );
            plank.Add(new ObjectHealth { health = Health, startHealth = Health });
            PieceKit.Art(
                plank,
                PieceArt.Plank(site.Theme, site.Map.Theme, width - 0.3f, PlankDepth),
                Vector2.Zero,
                SortingLayer.Ground,
                420
            );
            planks.Add(plank);
        }
        bridge.Add(new JungleBridge());

        Node span = PieceKit.Slab(site, "Rescue span", Span.Center, Span.Width);
        // Whoever fell with the planks stands under the span when it comes: it lets them jump up through it, as a
        // bridge does, or they would be shut in under it for the rest of the battle.
        span.Get<BoxCollider>()!.OneWay = true;
        span.Active = false;
        Node rescue = site.Add("Rescue", Vector2.Zero);
        rescue.Add(new ObjectTriggerEnable { ListDisableObject = planks, ListEnableObject = [span] });
        span.Add(new MummyCall { HideObject = [bridge] });
    }
}
