namespace Kettlebrawl.Levels;

/// <summary>Slabs that stand until sudden death, then fall away in two waves, the second after a delay.</summary>
public sealed class CollapsePiece : Piece
{
    /// <summary>The tops of the first wave's slabs, and of the second's.</summary>
    public required Ledge[] First { get; init; }

    public Ledge[] Second { get; init; } = [];

    /// <summary>Seconds between the waves.</summary>
    public float Delay { get; init; } = 3f;

    /// <summary>The slabs stand still until they fall, which comes only at the end of a battle.</summary>
    public override IEnumerable<Ledge> Surfaces => [.. First, .. Second];

    public override float SurfaceDepth => PieceKit.SlabDepth;

    public override void Build(PieceSite site)
    {
        List<Node> first = [.. First.Select(top => PieceKit.Slab(site, "Collapsing slab", top.Center, top.Width))];
        List<Node> second = [.. Second.Select(top => PieceKit.Slab(site, "Collapsing slab", top.Center, top.Width))];
        Node wave = site.Add("Collapse", Vector2.Zero).Child("Waves", active: false);
        wave.Add(
            new HidePlatform
            {
                ListPlatform = first,
                ListPlatform2 = second,
                hide = false,
                delay = Delay,
            }
        );
        site.Level.Find("Collapse")!.Add(new SuddenDeathSwitch { target = wave });
    }
}
