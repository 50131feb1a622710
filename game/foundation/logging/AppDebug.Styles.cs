namespace Kettlebrawl.Foundation;

// Lines with rich-text tags, for a log viewer that shows them.
public static partial class AppDebug
{
    private const int LargestSize = 26;

    public static void Log(object? message, int size, bool isItalic, bool isBold, bool ShowDebug = true) =>
        Log(Styled(Sized(message, size), isItalic, isBold), ShowDebug);

    public static void Log(object? message, int size, Color color, bool isItalic, bool isBold, bool ShowDebug = true) =>
        Log(
            isItalic || isBold
                ? Styled(Colored(Sized(message, size), Rgb(color)), isItalic, isBold)
                : Sized(Colored(message, Rgb(color)), size),
            ShowDebug
        );

    public static void LogBlue(object? message, bool ShowDebug = true) => Log(Colored(message, 0x0000FF), ShowDebug);

    private static int Rgb(Color color) =>
        (byte)(color.R * 255f) << 16 | (byte)(color.G * 255f) << 8 | (byte)(color.B * 255f);

    private static string Colored(object? message, int rgb) => $"<color=#{rgb:X6}>{message}</color>";

    private static string Sized(object? message, int size) => $"<size={Math.Min(size, LargestSize)}>{message}</size>";

    private static string Styled(string text, bool isItalic, bool isBold)
    {
        string weighted = isBold ? $"<b>{text}</b>" : text;
        return isItalic ? $"<i>{weighted}</i>" : weighted;
    }
}
