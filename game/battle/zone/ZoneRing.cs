namespace Kettlebrawl.Battle;

/// <summary>
/// Draws the danger zone so that it reads at a glance: everything beyond the circle under a red veil, a bold red
/// edge with a white core, and the safe circle inside as a pale line of dashes.
/// </summary>
public sealed class ZoneRing : Renderer
{
    private const int Segments = 120;

    /// <summary>World units that the veil reaches beyond the edge: past any view.</summary>
    private const float VeilReach = 600f;

    private const float EdgeWidth = 2.6f;
    private const float CoreWidth = 0.8f;

    /// <summary>Strong enough to read over a bright sky, and darker farther out.</summary>
    private static readonly Color Veil = Color.Hex(0xd41f4a).WithAlpha(0.42f);
    private static readonly Color VeilFar = Color.Hex(0x6a0a2a).WithAlpha(0.6f);
    private static readonly Color Edge = Color.Hex(0xea3350);
    private static readonly Color Core = Color.Hex(0xffd0d6);
    private static readonly Color SafeLine = Color.White.WithAlpha(0.35f);

    /// <summary>The outer radius at scale 1.</summary>
    public float radius;

    /// <summary>The safe radius at scale 1; 0 draws no safe line.</summary>
    public float safeRadius;

    public ZoneRing() => SortingLayer = SortingLayer.Foreground;

    public override Rect Bounds => Rect.Around(Node.Position, new Vector2(4f * VeilReach));

    protected override void Draw(DrawList list)
    {
        float scale = MathF.Max(MathF.Abs(Node.WorldScale.X), 1e-3f);
        float outer = radius + VeilReach / scale;
        Span<RibbonPoint> edge = stackalloc RibbonPoint[Segments + 1];
        Span<RibbonPoint> core = stackalloc RibbonPoint[Segments + 1];
        for (int i = 0; i <= Segments; i++)
        {
            Vector2 a = Mathf.Direction(360f * i / Segments);
            edge[i] = new RibbonPoint(a * radius, EdgeWidth / scale, Edge);
            core[i] = new RibbonPoint(a * radius, CoreWidth / scale, Core);
            if (i == Segments)
                break;
            Vector2 b = Mathf.Direction(360f * (i + 1) / Segments);
            list.Triangle(a * radius, b * radius, b * outer, Veil, Veil, VeilFar);
            list.Triangle(a * radius, b * outer, a * outer, Veil, VeilFar, VeilFar);
            if (safeRadius > 0f && i % 2 == 0)
                list.Line(a * safeRadius, b * safeRadius, 0.35f / scale, SafeLine);
        }
        list.Ribbon(edge);
        list.Ribbon(core);
    }
}
