namespace Kettlebrawl.Engine;

/// <summary>The markup that a text may carry. Bold, italics and sizes are dropped: the font has one face.</summary>
internal static class TextTags
{
    private const string ColorTag = "color=";

    /// <summary>Reads a tag at the start of the text.</summary>
    /// <returns>Its length, or 0 when the text starts with something else.</returns>
    public static int Read(ReadOnlySpan<char> text, ref Color? color)
    {
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0)
            return 0;

        ReadOnlySpan<char> tag = text[1..end];
        if (tag is "/color")
            color = null;
        else if (tag.StartsWith(ColorTag) && ColorOf(tag[ColorTag.Length..].Trim('"')) is { } named)
            color = named;
        else if (tag is not ("b" or "/b" or "i" or "/i" or "/size") && !tag.StartsWith("size="))
            return 0;
        return end + 1;
    }

    private static Color? ColorOf(ReadOnlySpan<char> name) =>
        name switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Hex(0xff4d5e),
            "orange" => Color.Hex(0xff9a2e),
            "yellow" => Color.Hex(0xffe14d),
            "green" or "lime" => Color.Hex(0x8be64f),
            "cyan" => Color.Hex(0x5ee1ff),
            "blue" => Color.Hex(0x4da3ff),
            _ => Color.TryParse(name, out Color color) ? color : null,
        };
}
