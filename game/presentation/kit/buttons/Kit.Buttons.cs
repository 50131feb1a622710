namespace Kettlebrawl.Presentation;

public static partial class Kit
{
    /// <summary>A chunky button. Its lettering and icon follow its height.</summary>
    public static KitButton Button(
        this Widget parent,
        string text,
        Action? onClick = null,
        Hue hue = Hue.Gold,
        Sprite? icon = null
    ) => AddButton(parent, new KitButton { Hue = hue }, text, icon, onClick).Sized(320f, 108f);

    /// <summary>A button with a picture above its caption.</summary>
    public static KitButton TileButton(
        this Widget parent,
        string text,
        Sprite? icon,
        Action? onClick = null,
        Hue hue = Hue.Blue
    ) => AddButton(parent, new KitButton(Axis.Vertical) { Hue = hue }, text, icon, onClick).Sized(256f, 168f);

    /// <summary>A square button with only an icon, named after that.</summary>
    public static KitButton IconButton(this Widget parent, Sprite icon, Action? onClick = null, Hue hue = Hue.Blue) =>
        AddButton(parent, new KitButton { Hue = hue }, "", icon, onClick).Sized(100f, 98f);

    public static KitButton RoundButton(this Widget parent, Sprite icon, Action? onClick = null, Hue hue = Hue.Blue) =>
        AddButton(parent, new KitButton(round: true) { Hue = hue }, "", icon, onClick).Sized(96f, 98f);

    /// <summary>A currency's icon and an amount.</summary>
    public static KitButton PriceButton(
        this Widget parent,
        Sprite currency,
        int price,
        Action? onClick = null,
        Hue hue = Hue.Green
    ) => parent.Button(Amounts.Format(price), onClick, hue, currency).Sized(250f, 92f).Named("Buy");

    /// <summary>The arrow in the top left corner, which Escape presses too.</summary>
    public static KitButton BackButton(this Widget parent, Action? onClick) =>
        parent
            .IconButton(Icons.Back, onClick)
            .Sized(130f, 98f)
            .At(Anchor.TopLeft, Margin, -20f)
            .Named("Back")
            .OnKey(Key.Escape);

    /// <summary>The cross on the parent's top right corner, which Escape presses too.</summary>
    public static KitButton CloseButton(this Widget parent, Action? onClick) =>
        parent
            .RoundButton(Icons.Cross, onClick, Hue.Red)
            .CenteredAt(Anchor.TopRight, -22f, -22f)
            .Named("Close")
            .OnKey(Key.Escape);

    /// <summary>A button of any sprite, or of none but its children, that still squashes and clicks. It fills its parent.</summary>
    public static SquashButton Pressable(
        this Widget parent,
        string name,
        Action? onClick = null,
        Sprite? sprite = null
    ) => parent.Add(new SquashButton { Clicked = onClick, Sprite = sprite }, name);

    /// <summary>A picture on a coloured tile with a name plate under it.</summary>
    public static Card Card(
        this Widget parent,
        string text,
        Sprite? picture,
        Action? onClick = null,
        Hue hue = Hue.Blue
    )
    {
        Card card = parent.Add(new Card { Hue = hue, Clicked = onClick }, text).Sized(228f, 240f);
        card.Caption.Text = text;
        card.Picture.Sprite = picture;
        return card;
    }

    /// <summary>Lets a key press it while nothing covers it.</summary>
    public static T OnKey<T>(this T button, Key key)
        where T : Button
    {
        button.Shortcut = key;
        return button;
    }

    private static KitButton AddButton(Widget parent, KitButton button, string text, Sprite? icon, Action? onClick)
    {
        parent.Add(button, text.Length > 0 ? text : System.IO.Path.GetFileName(icon?.Name));
        button.Text = text;
        button.Icon = icon;
        button.Clicked = onClick;
        return button;
    }
}
