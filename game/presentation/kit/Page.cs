namespace Kettlebrawl.Presentation;

/// <summary>A full screen of the menus: a backdrop, a header with the way back and the title, and a body to fill.</summary>
public sealed class Page(string title, Action? onBack, Hue hue) : Widget
{
    public const float HeaderHeight = 136f;

    public Backdrop Backdrop { get; } = new() { Hue = hue };

    /// <summary>Everything under the header, within the margins.</summary>
    public Widget Body { get; } = new();

    public Label Title { get; } =
        new()
        {
            Text = title,
            FontSize = FontSizes.Title,
            Align = TextAlign.Left,
            Wraps = false,
        };

    /// <summary>The right end of the header, for pills.</summary>
    public StackLayout Corner { get; } = new() { Gap = 50f, Alignment = Anchor.Right };

    public KitButton BackButton => field ??= Kit.BackButton(this, onBack ?? Close);

    public void Open() => Active = true;

    public void Close() => Active = false;

    protected override void OnAttached()
    {
        base.OnAttached();
        Add(Backdrop);
        Add(Body, "Body").Inset(Kit.Margin, HeaderHeight + 14f, Kit.Margin, Kit.Margin).SlidesIn(0f, -90f);
        Widget header = this.Box("Header").AlongTop(HeaderHeight).SlidesIn(0f, HeaderHeight);
        header.Add(new ColorFill { Color = Palette.Night.WithAlpha(0.55f) }, "Band").Inset(top: -HeaderHeight);
        header.Add(new ColorFill { Color = Palette.Ink }, "Edge").AlongBottom(6f);
        header.Add(Title, "Title").Sized(760f, 96f).At(Anchor.Left, 186f, 4f);
        header.Add(Corner, "Corner").Sized(940f, 96f).At(Anchor.Right, -Kit.Margin, 2f);
        BackButton.SlidesIn(-160f, 0f);
    }
}
