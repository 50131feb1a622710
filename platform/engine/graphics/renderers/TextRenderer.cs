namespace Kettlebrawl.Engine;

/// <summary>A text at a node, with no canvas: damage numbers and signs. Its size is in world units.</summary>
public sealed class TextRenderer : Renderer
{
    private readonly TextLayout layout = new();
    private bool stale = true;

    public TextRenderer() => SortingLayer = SortingLayer.WorldUI;

    public string Text
    {
        get;
        set
        {
            stale |= field != value;
            field = value;
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            stale |= field != value;
            field = value;
        }
    } = new(2f);

    /// <summary>World units at which lines wrap.</summary>
    public float WrapWidth { get; init; } = float.PositiveInfinity;

    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    /// <summary>Multiplies the opacity of the letters and their ink.</summary>
    public float Alpha { get; set; } = 1f;

    public override Rect Bounds =>
        Rect.Around(new Vector2(Layout.Size.X * (1 - (int)Style.Align) / 2f, 0f), Layout.Size)
            .Transformed(Node.WorldPose.Matrix);

    private TextLayout Layout
    {
        get
        {
            if (stale)
                layout.Set(Text, Style, WrapWidth);
            stale = false;
            return layout;
        }
    }

    protected override void Draw(DrawList list)
    {
        // Lettering stays readable on a node that has turned to face left.
        if (Node.WorldScale.X < 0f)
            list.Transform = System.Numerics.Matrix3x2.CreateScale(-1f, 1f) * list.Transform;
        list.Tint *= Color.White.WithAlpha(Alpha);
        list.Text(Layout, Vector2.Zero);
    }
}
