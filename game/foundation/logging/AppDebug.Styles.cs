/*
 * Wraps a message in colour, size, bold and italic tags and hands the finished string to the plain
 * Log, which decides whether it is written. The tagged text is built before that check, so a
 * silenced call still pays for the formatting.
 */
namespace Kettlebrawl.Foundation;

// Lines with rich-text tags, for a log viewer that shows them.
public static partial class AppDebug
{
    private const int LargestSize = 26;

    public static void Log(object? message, int size, bool isItalic, bool isBold, bool ShowDebug = true) =>
        Log(Styled(Sized(message, size), isItalic, isBold), ShowDebug);

    /// <summary>
    /// With a style, the size tag is innermost and the colour goes around it; with neither flag the
    /// size goes around the colour.
    /// </summary>
    public static void Log(object? message, int size, Color color, bool isItalic, bool isBold, bool ShowDebug = true) =>
        Log(
            isItalic || isBold
                ? Styled(Colored(Sized(message, size), Rgb(color)), isItalic, isBold)
                : Sized(Colored(message, Rgb(color)), size),
            ShowDebug
        );

    public static void LogColor(object? message, Color color, bool ShowDebug = true) =>
        Log(Colored(message, Rgb(color)), ShowDebug);

    public static void LogGreen(object? message, bool ShowDebug = true) => Log(Colored(message, 0x00FF00), ShowDebug);

    public static void LogBlue(object? message, bool ShowDebug = true) => Log(Colored(message, 0x0000FF), ShowDebug);

    public static void LogCyan(object? message, bool ShowDebug = true) => Log(Colored(message, 0x00FFFF), ShowDebug);

    public static void LogGray(object? message, bool ShowDebug = true) => Log(Colored(message, 0x7F7F7F), ShowDebug);

    public static void LogGrey(object? message, bool ShowDebug = true) => Log(Colored(message, 0x7F7F7F), ShowDebug);

    public static void LogMagenta(object? message, bool ShowDebug = true) => Log(Colored(message, 0xFF00FF), ShowDebug);

    public static void LogWhite(object? message, bool ShowDebug = true) => Log(Colored(message, 0xFFFFFF), ShowDebug);

    public static void LogRed(object? message, bool ShowDebug = true) => Log(Colored(message, 0xFF0000), ShowDebug);

    public static void LogYellow(object? message, bool ShowDebug = true) => Log(Colored(message, 0xFFEB04), ShowDebug);

    /// <summary>
    /// Each component is expected between 0 and 1 and is cut, not rounded: 0.5 gives 127, so (1,
    /// 0.5, 0) becomes 0xFF7F00. Alpha is dropped.
    /// </summary>
    private static int Rgb(Color color) =>
        (byte)(color.R * 255f) << 16 | (byte)(color.G * 255f) << 8 | (byte)(color.B * 255f);

    /// <summary>
    /// Padding to six digits keeps leading zeros, so blue is written #0000FF and not #FF.
    /// </summary>
    private static string Colored(object? message, int rgb) => $"<color=#{rgb:X6}>{message}</color>";

    /// <summary>
    /// A request for 40 gives 26, while zero or negative sizes pass through unchanged.
    /// </summary>
    private static string Sized(object? message, int size) => $"<size={Math.Min(size, LargestSize)}>{message}</size>";

    private static string Styled(string text, bool isItalic, bool isBold)
    {
        // Bold goes on first, so both flags give italic tags around bold ones.
        string weighted = isBold ? $"<b>{text}</b>" : text;
        return isItalic ? $"<i>{weighted}</i>" : weighted;
    }
}
