using System.Globalization;
using System.Text;

namespace Kettlebrawl.Levels;

/// <summary>
/// Writes the SVG of art that is drawn from a map's geometry. Coordinates are tenths of a world unit with y down, so
/// that a ledge's numbers read straight across.
/// </summary>
internal sealed class SvgText
{
    /// <summary>Pixels of the drawing to a world unit.</summary>
    public const float PixelsPerUnit = 10f;

    /// <summary>The width of the ink round everything that can be touched, in the drawing's pixels.</summary>
    public const float Ink = 3.2f;

    public const string InkColor = "#241a3a";

    private readonly StringBuilder body = new();
    private readonly StringBuilder defs = new();
    private int clips;

    public SvgText Path(string d, Color fill, string extra = "") =>
        Append($"""<path d="{d}" fill="{fill.ToHex()}"{Alpha(fill)} {extra}/>""");

    public SvgText Fill(string d, string fill) => Append($"""<path d="{d}" fill="{fill}"/>""");

    public SvgText Stroke(string d, Color color, float width, string extra = "") =>
        Append(
            $"""<path d="{d}" fill="none" stroke="{color.ToHex()}"{StrokeAlpha(color)} stroke-width="{N(width)}" {extra}/>"""
        );

    public SvgText Outline(string d, float width = Ink) =>
        Append($"""<path d="{d}" fill="none" stroke="{InkColor}" stroke-width="{N(width)}"/>""");

    public SvgText Ellipse(float x, float y, float rx, float ry, Color fill) =>
        Append($"""<ellipse cx="{N(x)}" cy="{N(y)}" rx="{N(rx)}" ry="{N(ry)}" fill="{fill.ToHex()}"{Alpha(fill)}/>""");

    public SvgText Rect(float x, float y, float w, float h, float r, Color fill, float ink = Ink) =>
        Append(
            $"""<rect x="{N(x)}" y="{N(y)}" width="{N(w)}" height="{N(h)}" rx="{N(r)}" fill="{fill.ToHex()}"{(ink > 0 ? $" stroke=\"{InkColor}\" stroke-width=\"{N(ink)}\"" : "")}/>"""
        );

    /// <summary>A linear gradient from top to bottom, to fill with as <c>url(#id)</c>.</summary>
    public string Gradient(Color top, Color bottom)
    {
        string id = $"g{clips++}";
        defs.Append(
            $"""<linearGradient id="{id}" x2="0" y2="1"><stop offset="0" stop-color="{top.ToHex()}"/><stop offset="1" stop-color="{bottom.ToHex()}"/></linearGradient>"""
        );
        return id;
    }

    /// <summary>
    /// A shape in the house style: its shade fills it, its base colour lies over that shifted up and to the right, and
    /// whatever <paramref name="inside"/> adds is kept within it.
    /// </summary>
    public SvgText Shaded(string d, Color shade, string fill, float dx, float dy, Action<SvgText>? inside = null)
    {
        string id = $"c{clips++}";
        defs.Append($"""<clipPath id="{id}"><path d="{d}"/></clipPath>""");
        body.Append($"""<g clip-path="url(#{id})">""");
        Path(d, shade);
        Append($"""<path d="{d}" fill="{fill}" transform="translate({N(dx)} {N(dy)})"/>""");
        inside?.Invoke(this);
        body.Append("</g>");
        return this;
    }

    public static string Fill(Color color) => color.ToHex();

    public static string Url(string id) => $"url(#{id})";

    /// <summary>A number as SVG wants it.</summary>
    public static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The drawing as a sprite pivoted at <paramref name="pivot"/>, covering <paramref name="viewBox"/>.</summary>
    public Sprite ToSprite(string name, Rect viewBox, float pixelsPerUnit = PixelsPerUnit, Vector2 pivot = default) =>
        Art.FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{N(viewBox.X - pivot.X)} {N(viewBox.Y - pivot.Y)} {N(viewBox.Width)} {N(viewBox.Height)}" data-ppu="{N(pixelsPerUnit)}" stroke-linejoin="round" stroke-linecap="round"><defs>{defs}</defs><g transform="translate({N(-pivot.X)} {N(-pivot.Y)})">{body}</g></svg>"""
        );

    private SvgText Append(string element)
    {
        body.Append(element);
        return this;
    }

    private static string Alpha(Color color) => color.A < 0.999f ? $" fill-opacity=\"{N(color.A)}\"" : "";

    private static string StrokeAlpha(Color color) => color.A < 0.999f ? $" stroke-opacity=\"{N(color.A)}\"" : "";
}
