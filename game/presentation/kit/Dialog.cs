namespace Kettlebrawl.Presentation;

/// <summary>A window over a dimmed screen, with a banner, a cross, a body and a row for buttons. It pops when opened.</summary>
public sealed class Dialog(string title, Vector2 size, Action? onClose) : ColorFill
{
    private const float Padding = 44f;
    private const float BannerRoom = 84f;
    private const float ButtonsHeight = 108f;

    private Tween? closing;

    public Image Window { get; } = new() { Sprite = Skin.Panel };

    /// <summary>The window's inside: under the banner and above the buttons, if there are any.</summary>
    public Widget Body { get; } = new();

    /// <summary>The row along the bottom, which takes room from the body once it is asked for.</summary>
    public StackLayout Buttons => field ??= AddButtonRow();

    public Captioned Banner =>
        field ??= Window.Banner(title).Wide(MathF.Min(720f, size.X - 170f)).CenteredAt(Anchor.Top, 0f, -14f);

    /// <summary>Hide it for a dialog that must be answered.</summary>
    public KitButton CloseButton => field ??= Window.CloseButton(onClose ?? Close);

    public void Open()
    {
        Active = false;
        Active = true;
    }

    public void Close() => Close(null);

    /// <summary>Shrinks away, deaf to further clicks, and is then switched off.</summary>
    public void Close(Action? then)
    {
        if (closing is { Running: true } || !Active)
            return;
        Interactable = false;
        closing = new Tween(Node, 0.12f, t =>
        {
            Window.Zoom = new Vector2(1f - 0.15f * t);
            Alpha = 1f - t;
        }).Then(() =>
        {
            Active = false;
            then?.Invoke();
        });
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Color = Palette.Shade;
        CatchesPointer = true;
        Add(Window, "Window").Sized(size.X, size.Y).At(0f, -16f).PopsIn();
        Window.Add(Body, "Body").Inset(Padding, BannerRoom, Padding, Padding);
        Banner.Active = title.Length > 0;
        CloseButton.Active = true;
    }

    protected override void OnDeactivated()
    {
        closing?.Cancel();
        Interactable = true;
        Alpha = 1f;
    }

    private StackLayout AddButtonRow()
    {
        Body.Inset(Padding, BannerRoom, Padding, Padding + ButtonsHeight + 20f);
        return Window.Row(36f).AlongBottom(ButtonsHeight, Padding, Padding);
    }
}
