/*
 * Turns code points into glyphs, each holding an advance in font sizes and, if it has ink, a face
 * and a rim sprite. GlyphOf answers from a cache; on a miss, Load traces the letter in the game's
 * font, then in installed fonts, then settles for the question mark. Tracing and borrowing run
 * under one lock, while cached glyphs are read without it.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kettlebrawl.Engine;

/// <summary>The game's one font. A letter that it lacks comes from a font of the computer, or else is a question mark.</summary>
internal static class GameFont
{
    /// <summary>The font size at which glyph sprites are described.</summary>
    public const float Em = 100f;

    /// <summary>Height of the capitals, in font sizes.</summary>
    public const float CapHeight = 0.7f;

    /// <summary>How far the ink reaches beyond a letter, in font sizes.</summary>
    public const float OutlineWidth = 0.1f;

    /// <summary>Clear pixels around a glyph, which keep its edges smooth at any angle.</summary>
    private const float Margin = 6f;

    private static readonly Lazy<SKTypeface> Main = new(() =>
        SKTypeface.FromFile(GameData.PathOf("fonts/LilitaOne.ttf"))
        ?? throw new FileNotFoundException("The font data/fonts/LilitaOne.ttf is missing.")
    );
    /// <summary>
    /// Built only when a letter is first missing. True sorts above false in descending order, so
    /// families with "Sans" in their name are tried first.
    /// </summary>
    private static readonly Lazy<SKFont[]> Installed = new(() =>
        [
            .. SKFontManager
                .Default.FontFamilies.OrderByDescending(family => family.Contains("Sans", StringComparison.Ordinal))
                .ThenBy(family => family, StringComparer.Ordinal)
                .Select(family => FontOf(SKTypeface.FromFamilyName(family, SKFontStyle.Bold))),
        ]
    );
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = [];
    private static readonly Lock Fonts = new();

    public static SKTypeface Typeface => Main.Value;

    public static Glyph GlyphOf(int codePoint) => Glyphs.GetOrAdd(codePoint, static letter => Load(letter));

    private static Glyph Load(int codePoint)
    {
        // Tabs, line breaks and the like share the space's glyph. The space itself must pass on,
        // or it would look itself up forever.
        if (codePoint != ' ' && Rune.IsWhiteSpace(new Rune(codePoint)))
            return GlyphOf(' ');
        lock (Fonts)
        {
            using SKFont font = FontOf(Typeface);
            // The nested lookup may enter Load again on this thread, which works because Lock is
            // re-entrant.
            return Trace(font, codePoint) ?? Borrow(codePoint) ?? GlyphOf('?');
        }
    }

    /// <summary>
    /// The query is lazy and stops at the first font with visible ink; a blank glyph does not
    /// count.
    /// </summary>
    private static Glyph? Borrow(int codePoint) =>
        Installed.Value.Select(font => Trace(font, codePoint)).FirstOrDefault(glyph => glyph?.Face is not null);

    private static SKFont FontOf(SKTypeface typeface) =>
        new(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

    private static Glyph? Trace(SKFont font, int codePoint)
    {
        ushort id = font.GetGlyph(codePoint);
        if (id == 0)
            return null;
        float advance = font.MeasureText([id]) / Em;
        // A blank glyph of advance 0.25 becomes 0.3, while one of zero width stays at 0.
        return font.GetGlyphPath(id) is { IsEmpty: false } path
            ? new Glyph(advance, Shape(path, 0f), Shape(path, OutlineWidth * Em))
            : new Glyph(advance > 0f ? advance + OutlineWidth / 2f : 0f, null, null);
    }

    private static Sprite Shape(SKPath path, float thickening)
    {
        SKRect box = path.Bounds;
        return new Sprite(
            "glyph",
            new Rect(box.Left, box.Top, box.Width, box.Height).Grown(thickening + Margin),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.DrawPath(path, paint);
                if (thickening == 0f)
                    return;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeJoin = SKStrokeJoin.Round;
                // A stroke is centred on the path, so half falls inside: 10 pixels of rim need a
                // stroke of 20.
                paint.StrokeWidth = 2f * thickening;
                canvas.DrawPath(path, paint);
            }
        )
        {
            IsLetter = true,
        };
    }
}
