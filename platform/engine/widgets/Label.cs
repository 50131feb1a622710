namespace Kettlebrawl.Engine;

/// <summary>A text that wraps and, where that is not enough, shrinks until it fits its rectangle.</summary>
public class Label : Graphic
{
    /// <summary>The font size below which a text would rather spill than shrink.</summary>
    public const float SmallestSize = 13f;

    private static readonly TextLayout Ruler = new();

    private readonly TextLayout layout = new();
    private TextStyle style = new(36f);
    private string text = "";
    private bool isStale = true;
    private bool fits;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    public TextStyle Style
    {
        get => style;
        set => Set(ref style, value);
    }

    public override Color Color
    {
        get => style.Color;
        set
        {
            isStale |= value != style.Color;
            style = style with { Color = value };
        }
    }

    public float FontSize
    {
        get => style.Size;
        set => Style = style with { Size = value };
    }

    public TextAlign Align
    {
        get => style.Align;
        set => Style = style with { Align = value };
    }

    /// <summary>Whether colour tags are obeyed. Turn it off for what players typed.</summary>
    public bool Tags
    {
        get => style.Tags;
        set => Style = style with { Tags = value };
    }

    public bool Wraps
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>Where the lines sit when there is room to spare, from the bottom (0) to the top (1).</summary>
    public float VerticalAlign { get; set; } = 0.5f;

    /// <summary>Moves each corner of each letter, in the label's own coordinates: for curved or slanted text.</summary>
    public Func<Vector2, Vector2>? Warp { get; set; }

    /// <summary>The text as a reader sees it.</summary>
    public string PlainText => Tags ? TextLayout.StripTags(text) : text;

    /// <summary>How wide it would be, neither wrapped nor shrunk.</summary>
    public float NaturalWidth => Ruler.Set(text, style).Size.X;

    /// <summary>False when it spills even at <see cref="SmallestSize"/>.</summary>
    public bool Fits => Layout is not null && fits;

    /// <summary>What the letters cover, in its own coordinates.</summary>
    public Rect TextRect
    {
        get
        {
            Vector2 corner = Rect.Min + (Size - Layout.Size) * new Vector2((int)Align / 2f, VerticalAlign);
            return Rect.FromCorners(corner, corner + Layout.Size);
        }
    }

    internal TextLayout Layout
    {
        get
        {
            if (!isStale)
                return layout;
            isStale = false;
            Vector2 box = Rect.IsEmpty ? new Vector2(float.PositiveInfinity) : Size;
            fits = layout.Fit(text, style, box, Wraps, MathF.Min(SmallestSize, style.Size));
            return layout;
        }
    }

    /// <summary>For per-frame code: allocates only when the text differs.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (!characters.SequenceEqual(text))
            Text = new string(characters);
    }

    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out int length);
        SetText(digits[..length]);
    }

    protected override void OnResized() => isStale = true;

    protected internal override float? NaturalLength(Axis axis, float across) =>
        axis == Axis.Horizontal ? NaturalWidth : Ruler.Set(text, style, Wraps ? across : float.PositiveInfinity).Size.Y;

    protected internal override void Draw(DrawList list)
    {
        int firstVertex = Warp is null ? 0 : list.MarkWarp();
        list.Text(Layout, Rect, VerticalAlign);
        if (Warp is not null)
            list.Warp(firstVertex, Warp);
    }

    private void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        isStale = true;
        if (Stretches(Axis.Horizontal) || Stretches(Axis.Vertical))
            InvalidateParentLayout();
    }
}
