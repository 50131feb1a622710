namespace Kettlebrawl.Presentation;

/// <summary>A picture on a coloured tile with a name plate: a hero, a gun or an offer to pick.</summary>
public sealed class Card : SquashButton
{
    private const float PlateHeight = 60f;

    private readonly Image tile = new();
    private readonly Image padlock = new() { Sprite = Icons.Lock };
    private readonly Image frame = new() { Sprite = Skin.Frame, Color = Palette.Gold };

    /// <summary>The area above the plate, for a figure or anything else in place of the picture.</summary>
    public Widget Stage { get; } = new();

    public Image Picture { get; } = new();

    public Label Caption { get; } = new() { FontSize = FontSizes.Small };

    public Hue Hue
    {
        get;
        set => tile.Sprite = Skin.Tile(field = value);
    }

    /// <summary>Greys the picture and hangs a padlock on it. It can still be clicked.</summary>
    public bool Locked
    {
        get => padlock.Active;
        set => padlock.Active = tile.Grey = value;
    }

    public bool Selected
    {
        get => frame.Active;
        set => frame.Active = value;
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        this.Image(Skin.Tile(Hue.Plum), Palette.Ink).Inset(top: 10f);
        Add(tile, "Tile").Inset(bottom: 8f);
        tile.Image(Skin.Disc, Color.White.WithAlpha(0.22f)).Inset(22f, 18f, 22f, PlateHeight - 22f);
        tile.Add(Stage, "Stage").Inset(14f, 14f, 14f, PlateHeight);
        Stage.Add(Picture, "Picture");
        this.Image(Skin.Plate).AlongBottom(PlateHeight, gap: 8f).Add(Caption, "Caption").Inset(16f, 6f, 16f, 8f);
        Add(padlock, "Padlock").Sized(60f).At(Anchor.TopRight, -12f, -12f).Hidden();
        Add(frame, "Frame").Inset(-8f).Hidden();
    }
}
