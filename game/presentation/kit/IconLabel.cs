namespace Kettlebrawl.Presentation;

/// <summary>An icon and a text side by side. It fills its parent; in a row or column it takes the room that it needs.</summary>
public sealed class IconLabel(Sprite? icon, string text, float size) : StackLayout
{
    private readonly float iconSide = 1.45f * size;

    public Image Picture { get; } = new() { Sprite = icon };

    public Label Caption { get; } =
        new()
        {
            Text = text,
            FontSize = size,
            Wraps = false,
        };

    public string Text
    {
        get => Caption.Text;
        set
        {
            Caption.Text = value;
            InvalidateParentLayout();
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Gap = 0.25f * Caption.FontSize;
        Add(Picture, "Icon").Sized(iconSide);
        Add(Caption, "Caption");
    }

    protected override float? NaturalLength(Axis axis, float across) =>
        axis == Axis.Horizontal ? iconSide + Gap + Caption.NaturalWidth : iconSide;
}
