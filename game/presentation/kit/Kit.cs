namespace Kettlebrawl.Presentation;

/// <summary>
/// Adds the game's themed widgets to a parent. Each comes at a sensible size or else fills its parent, ready to be
/// placed with <see cref="Placement"/>.
/// </summary>
public static partial class Kit
{
    /// <summary>Pixels that screens keep free at their edges.</summary>
    public const float Margin = 28f;

    /// <summary>
    /// Lays out again every group that holds one of these labels, up to the first that is not a group, after their
    /// texts changed: a row sized each caption to the text it had when it was built.
    /// </summary>
    public static void Refit(params Label?[] labels)
    {
        foreach (Label? label in labels)
            for (Node? holder = label?.Node?.Parent; holder?.Widget is LayoutGroup group; holder = holder.Parent)
                group.Invalidate();
    }

    /// <summary>Outlined text that fills its parent; in a row or column it takes the room that it needs.</summary>
    public static Label Label(
        this Widget parent,
        string text,
        float size = FontSizes.Body,
        Color? color = null,
        TextAlign align = TextAlign.Center
    ) =>
        parent.Add(
            new Label
            {
                Text = text,
                Style = new TextStyle(size) { Color = color ?? Color.White, Align = align },
            }
        );

    /// <summary>Outlined text whose letters lean forward by some degrees, for a call that should feel quick.</summary>
    public static SkewTextSC LeaningLabel(
        this Widget parent,
        string text,
        float degrees,
        float size = FontSizes.Body,
        Color? color = null
    ) =>
        parent.Add(
            new SkewTextSC
            {
                Text = text,
                Style = new TextStyle(size) { Color = color ?? Color.White, Align = TextAlign.Center },
                skewX = degrees,
            }
        );

    /// <summary>Dark text without an outline, for paper and bubbles.</summary>
    public static Label DarkLabel(
        this Widget parent,
        string text,
        float size = FontSizes.Body,
        TextAlign align = TextAlign.Center
    ) =>
        parent.Add(
            new Label
            {
                Text = text,
                Style = new TextStyle(size)
                {
                    Color = Palette.Ink,
                    Ink = Color.Clear,
                    Align = align,
                },
            }
        );

    public static Image Image(this Widget parent, Sprite? sprite, Color? color = null) =>
        parent.Add(new Image { Sprite = sprite, Color = color ?? Color.White });

    public static Image Icon(this Widget parent, Sprite? sprite, float side = 72f) =>
        parent.Image(sprite).Sized(side).Named("Icon");

    /// <summary>An icon and a text side by side.</summary>
    public static IconLabel IconLabel(this Widget parent, Sprite? icon, string text, float size = FontSizes.Body) =>
        parent.Add(new IconLabel(icon, text, size));

    public static Bar Bar(this Widget parent, Hue hue = Hue.Green) =>
        parent.Add(new Bar { Hue = hue }).Sized(400f, 40f);

    /// <summary>A balance beside its currency's icon; with an action, a plus button too.</summary>
    public static Pill Pill(this Widget parent, Sprite icon, Action? onPlus = null) =>
        parent.Add(new Pill(icon, onPlus)).Sized(onPlus is null ? 220f : 270f, 64f);

    /// <summary>A red counter on the parent's top right corner, hidden while it counts nothing.</summary>
    public static Badge Badge(this Widget parent, int count = 0) =>
        parent
            .Add(new Badge())
            .Sized(56f, 54f)
            .CenteredAt(Anchor.TopRight, -10f, -8f)
            .With(badge => badge.Count = count);

    /// <summary>The gold frame round the chosen cell of a store's list, hidden until a cell is chosen.</summary>
    public static Image ChosenFrame(this Widget parent, string name = "Chosen") =>
        parent.Image(Skin.Frame, Palette.Gold).Inset(-8f).Named(name).Hidden();

    /// <summary>A key of the keyboard with its name on it.</summary>
    public static Image KeyCap(this Widget parent, string key)
    {
        const float Size = 26f;
        float width = new TextLayout().Set(key, new TextStyle(Size)).Size.X + 28f;
        Image cap = parent.Image(Skin.Key).Sized(MathF.Max(52f, width), 56f).Named("Key");
        cap.DarkLabel(key, Size).Inset(bottom: 9f);
        return cap;
    }

    public static Tabs Tabs(this Widget parent, string[] captions, Action<int>? onSelect = null) =>
        parent.Add(new Tabs(captions) { Changed = onSelect }).Sized(280f * captions.Length, 92f);

    public static OnOffSwitch Switch(this Widget parent, bool on, Action<bool>? onChange = null)
    {
        OnOffSwitch toggle = parent.Add(new OnOffSwitch { Changed = onChange }).Sized(170f, 72f);
        toggle.SetSilently(on);
        return toggle;
    }

    public static Slider Slider(this Widget parent, float value, Action<float>? onChange = null)
    {
        Slider slider = parent.Add(new Slider { Sprite = Skin.Track, Changed = onChange }).Sized(400f, 40f);
        slider.Level = slider.Image(Skin.BarFill(Hue.Gold)).Inset(6f);
        slider.Knob = slider.Icon(Skin.Knob, 64f).With(knob => knob.CatchesPointer = true);
        slider.Value = value;
        return slider;
    }

    public static TextEntry TextBox(this Widget parent, string placeholder = "", int maxLength = 25)
    {
        var entry = new TextEntry
        {
            Sprite = Skin.Well,
            Placeholder = placeholder,
            MaxLength = maxLength,
        };
        entry.Line.FontSize = 44f;
        return parent.Add(entry).Sized(620f, 92f);
    }
}
