/*
 * Formats text for display: shortened player names, colour tags with alpha, and identifiers split
 * before their capitals.
 */
namespace Kettlebrawl.Foundation;

public sealed partial class UtilitySC
{
    public static string ShortenPlayerName(string name, int maxLength) =>
        name.Length > maxLength ? name[..(maxLength - 1)] + "..." : name;

    /// <summary>
    /// Alpha is clamped so that it fills exactly two hex digits, 00 to FF.
    /// </summary>
    public static string AddColor(string text, Color color) =>
        $"<color={color.ToHex().ToUpperInvariant()}{Mathf.RoundToInt(Mathf.Clamp01(color.A) * 255f):X2}>{text}</color>";

    /// <summary>Parts an identifier into its words.</summary>
    public static string StringTypeToName(string identifier) =>
        string.Concat(identifier.Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).TrimStart(' ');
}
