namespace Kettlebrawl.Presentation;

public static partial class Kit
{
    /// <summary>A plum panel with a lip. It stops the pointer.</summary>
    public static Image Panel(this Widget parent, string name = "Panel") =>
        parent.Add(new Image { Sprite = Skin.Panel, CatchesPointer = true }, name);

    /// <summary>A pale panel for long texts in <see cref="DarkLabel"/>s. It stops the pointer.</summary>
    public static Image Paper(this Widget parent, string name = "Paper") =>
        parent.Add(new Image { Sprite = Skin.Paper, CatchesPointer = true }, name);

    /// <summary>A dark hollow within a panel, for lists and figures.</summary>
    public static Image Well(this Widget parent) => parent.Image(Skin.Well).Named("Well");

    /// <summary>A flat coloured square, for portraits and the rows of lists.</summary>
    public static Image Tile(this Widget parent, Hue hue = Hue.Blue) => parent.Image(Skin.Tile(hue)).Named("Tile");

    /// <summary>An outline round the parent, to mark it as chosen.</summary>
    public static Image Frame(this Widget parent, Color? color = null) =>
        parent.Image(Skin.Frame, color ?? Palette.Gold).Inset(-10f).Named("Frame");

    /// <summary>A ribbon with a heading on it.</summary>
    public static Captioned Banner(this Widget parent, string text, Hue hue = Hue.Gold)
    {
        Captioned banner = parent
            .Add(new Captioned(text, FontSizes.Heading) { Sprite = Skin.Banner(hue) }, "Banner")
            .Sized(680f, 108f);
        banner.Caption.Spanning(0f, 0.24f, 1f, 0.92f).SizeDelta = new Vector2(-130f, 0f);
        return banner;
    }

    /// <summary>A small coloured sticker, for "NEW" and the like.</summary>
    public static Captioned Sticker(this Widget parent, string text, Hue hue = Hue.Red)
    {
        var sticker = new Captioned(text, FontSizes.Small) { Sprite = Skin.Tile(hue), PixelScale = 0.7f };
        parent.Add(sticker, "Sticker").Sized(120f, 48f).Caption.Inset(10f, 4f, 10f, 6f);
        return sticker;
    }

    /// <summary>A speech bubble whose tail points down from a fraction of its width.</summary>
    public static Captioned Bubble(this Widget parent, string text, float tailAt = 0.5f)
    {
        Captioned bubble = parent
            .Add(new Captioned(text, FontSizes.Body) { Sprite = Skin.Bubble }, "Bubble")
            .Sized(480f, 140f);
        bubble.Caption.Inset(26f, 16f, 26f, 16f).Style = bubble.Caption.Style with
        {
            Color = Palette.Ink,
            Ink = Color.Clear,
        };
        bubble.Image(Skin.BubbleTail).Sized(48f, 36f).CenteredAt(new Vector2(tailAt, 0f), 0f, -7f);
        return bubble;
    }

    /// <summary>Dims and blocks everything behind it; a pop-up over a busy screen dims it more or less.</summary>
    public static ColorFill Shade(this Widget parent, float? opacity = null) =>
        parent.Add(
            new ColorFill
            {
                Color = opacity is { } alpha ? Palette.Shade.WithAlpha(alpha) : Palette.Shade,
                CatchesPointer = true,
            },
            "Shade"
        );

    /// <summary>The menus' sky of turning rays and sparkles; by default the blue and violet of the main menu.</summary>
    public static Backdrop Backdrop(this Widget parent, Hue hue = Hue.Purple) => parent.Add(new Backdrop { Hue = hue });

    /// <summary>Turning rays to put behind a prize.</summary>
    public static Image Burst(this Widget parent, float side, Color? color = null) =>
        parent.Image(Skin.Burst, color ?? Color.White.WithAlpha(0.45f)).Sized(side).Named("Burst").Spins(-20f);

    /// <summary>A ring of dots that turns while the player waits.</summary>
    public static Image Spinner(this Widget parent, float side = 110f) =>
        parent.Icon(Skin.Spinner, side).Named("Spinner").Spins(-260f);

    /// <summary>A full screen with a backdrop, a title and a back button that Escape presses too. Without an action, that closes it.</summary>
    public static Page Page(this Widget parent, string title, Action? onBack = null, Hue hue = Hue.Purple) =>
        parent.Add(new Page(title, onBack, hue), title);

    /// <summary>A window over a dimmed screen, with a cross that Escape presses too. Without an action, that closes it.</summary>
    public static Dialog Dialog(
        this Widget parent,
        string title,
        float width = 900f,
        float height = 560f,
        Action? onClose = null
    ) => parent.Add(new Dialog(title, new Vector2(width, height), onClose), title);

    /// <summary>Puts a question in a dialog that goes away with the answer. Without <paramref name="no"/> it only informs.</summary>
    public static Dialog Ask(
        this Widget parent,
        string title,
        string question,
        Action? onYes,
        string yes = "YES",
        string? no = "NO"
    )
    {
        Dialog dialog = parent.Dialog(title);
        dialog.CloseButton.Clicked = Dismiss;
        dialog.Body.Label(question, 42f);
        if (no is not null)
            dialog.Buttons.Button(no, Dismiss, Hue.Red);
        dialog.Buttons.Button(yes, (Action)Dismiss + onYes, Hue.Green);
        return dialog;

        void Dismiss() => dialog.Close(dialog.Node.Destroy);
    }

    /// <summary>A note near the top of the parent, hidden until it is given something to show.</summary>
    public static Toast Toast(this Widget parent) => parent.Add(new Toast()).At(Anchor.Top, 0f, -140f).Hidden();
}
