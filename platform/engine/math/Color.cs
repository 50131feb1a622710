/*
 * Converts colours between float channels and hex text or bytes, and blends or tints them.
 * Channels are not clamped on construction, only when written as hex.
 */
using System.Globalization;

namespace Kettlebrawl.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // On failure the caller gets all zeros, which equals Clear.
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
            return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out uint value))
            return false;
        // With alpha, the colour sits above the lowest byte: "#ff000080" gives 0xff0000 and
        // 128/255, about 0.5.
        color = text.Length == 7 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 0xff) / 255f);
        return true;
    }

    /// <summary>
    /// Alpha blends separately from the rest, so fading to Clear also darkens; fade to
    /// WithAlpha(0f) to keep the hue.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(Mathf.Lerp(a.R, b.R, t), Mathf.Lerp(a.G, b.G, t), Mathf.Lerp(a.B, b.B, t), Mathf.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#rrggbb", without the alpha.</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";

    /// <summary>
    /// Clamping first keeps each channel to two hex digits; 0.5 becomes 127.5, then 128, "80".
    /// </summary>
    private static int ToByte(float channel) => Mathf.RoundToInt(Mathf.Clamp01(channel) * 255f);
}
