namespace Kettlebrawl.Presentation;

/// <summary>A full screen of the menus: a backdrop, a header with the way back and the title, and a body to fill.</summary>
public sealed class Page(string title, Action? onBack, Hue hue) : Widget
{
    public const float HeaderHeight = 136f;

    /// <summary>Room kept clear around the title and the pills when a note shows between them.</summary>
    private const float NoteGap = 40f;

    /// <summary>Room kept clear above and below a note in the header.</summary>
    private const float NoteMargin = 10f;

    private static readonly List<Page> opened = [];

    private Widget? header;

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

    /// <summary>The page opened last of those on the screen.</summary>
    public static Page? OnShow => opened.FindLast(page => page.Exists() && page.Node.ActiveInScene);

    /// <summary>
    /// The part of the header, in screen points, between the end of the title and the first pill of the corner:
    /// where a note can show without hiding either.
    /// </summary>
    public Rect NoteRoom
    {
        get
        {
            Rect band = header!.ScreenRect;
            float left = Title.ToScreen(Title.TextRect).XMax + NoteGap;
            float right = Corner.ScreenRect.XMax;
            foreach (Node child in Corner.Node.Children)
                if (child.ActiveInScene && child.Widget is { } pill)
                    right = MathF.Min(right, pill.ScreenRect.X);
            return new Rect(left, band.Y + NoteMargin, right - NoteGap - left, band.Height - 2f * NoteMargin);
        }
    }

    public void Open() => Active = true;

    public void Close() => Active = false;

    protected override void OnAttached()
    {
        base.OnAttached();
        Add(Backdrop);
        Add(Body, "Body").Inset(Kit.Margin, HeaderHeight + 14f, Kit.Margin, Kit.Margin).SlidesIn(0f, -90f);
        header = this.Box("Header").AlongTop(HeaderHeight).SlidesIn(0f, HeaderHeight);
        header.Add(new ColorFill { Color = Palette.Night.WithAlpha(0.55f) }, "Band").Inset(top: -HeaderHeight);
        header.Add(new ColorFill { Color = Palette.Ink }, "Edge").AlongBottom(6f);
        header.Add(Title, "Title").Sized(760f, 96f).At(Anchor.Left, 186f, 4f);
        header.Add(Corner, "Corner").Sized(940f, 96f).At(Anchor.Right, -Kit.Margin, 2f);
        BackButton.SlidesIn(-160f, 0f);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        opened.Remove(this);
        opened.Add(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        opened.Remove(this);
    }
}
