namespace Kettlebrawl.Presentation;

/// <summary>An image with a text on it: a banner, a sticker, a bubble.</summary>
public class Captioned(string text, float size) : Image
{
    public Label Caption { get; } = new() { Text = text, FontSize = size };

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Add(Caption, "Caption");
    }
}
