namespace Kettlebrawl.Presentation;

/// <summary>A progress bar with room for a caption.</summary>
public sealed class Bar() : Captioned("", FontSizes.Small)
{
    /// <summary>Below this height in pixels, the outline shrinks with it.</summary>
    private const float FullHeight = 36f;

    /// <summary>The coloured part.</summary>
    public Image Level { get; } = new() { FillAmount = 0f };

    public Hue Hue
    {
        get;
        set => Level.Sprite = Skin.BarFill(field = value);
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Level.FillAmount;
        set => Level.FillAmount = value;
    }

    /// <summary>Fills it and captions it, as in "64/100".</summary>
    public void Set(int current, int most)
    {
        Value = most > 0 ? (float)current / most : 1f;
        Text = $"{current}/{most}";
    }

    public Tween TweenTo(float value, float seconds = 0.4f) =>
        Node.TweenValue(Value, value, seconds, step => Value = step).Eased(Ease.OutCubic);

    protected override void OnAttached()
    {
        Sprite = Skin.Track;
        Add(Level, "Level");
        base.OnAttached();
        Caption.Inset(10f, -2f, 10f, 0f);
    }

    protected override void OnResized()
    {
        Level.PixelScale = PixelScale = MathF.Min(1f, Size.Y / FullHeight);
        Level.Inset(5f * PixelScale);
        Caption.FontSize = MathF.Max(Label.SmallestSize, 0.72f * Size.Y);
    }
}
