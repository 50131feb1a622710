namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    /// <summary>A text in a box: across as its style aligns it, and upright from the bottom (0) to the top (1).</summary>
    public void Text(TextLayout text, Rect box, float height = 0.5f)
    {
        float across = (int)text.Style.Align / 2f;
        Vector2 corner = box.Min + (box.Size - text.Size) * new Vector2(across, height);
        Rect block = Rect.FromCorners(corner, corner + text.Size);
        if (!IsWorthDrawing(block.Grown(text.Style.Size / 2f), text.Style.Color))
            return;

        // The rims overlap one another, so their ink must thin out faster than the faces do when a text fades.
        float opacity = text.Style.Color.A;
        Color ink = text.Style.Ink.WithAlpha(text.Style.Ink.A * opacity * opacity * Tint.A);
        if (ink.A > 0f && text.Style.Drop > 0f)
            Letters(text, block with { Y = block.Y - text.Style.Drop * text.Style.Size }, across, ink);
        if (ink.A > 0f)
            Letters(text, block, across, ink);
        Letters(text, block, across, null);
    }

    /// <summary>A text beside or around a point, as its style aligns it.</summary>
    public void Text(TextLayout text, Vector2 at) => Text(text, Rect.Around(at, Vector2.Zero));

    /// <summary>One layer of a text: the rims in <paramref name="ink"/>, or without it the faces.</summary>
    private void Letters(TextLayout text, Rect block, float across, Color? ink)
    {
        TextStyle style = text.Style;
        var pixelSize = new Vector2(style.Size / GameFont.Em);
        float baseline = block.YMax - (1f + GameFont.CapHeight) / 2f * style.Size;
        foreach (TextLayout.Line line in text.Lines)
        {
            var pen = new Vector2(block.X + (block.Width - line.Width * style.Size) * across, baseline);
            foreach (TextLayout.Letter letter in text.Letters[line.Start..line.End])
            {
                if ((ink is null ? letter.Glyph.Face : letter.Glyph.Rim) is { } shape)
                {
                    Color color = ink ?? letter.Color?.WithAlpha(style.Color.A) ?? style.Color;
                    var brush = new Brush(Find(shape, SpriteVariant.Plain, pixelSize), Shade(color), null, 0);
                    Quad(
                        brush,
                        pen + shape.Bounds.Min * pixelSize,
                        pen + shape.Bounds.Max * pixelSize,
                        Vector2.Zero,
                        Vector2.One
                    );
                }
                pen.X += letter.Glyph.Advance * style.Size;
            }
            baseline -= style.LineHeight * style.Size;
        }
    }
}
