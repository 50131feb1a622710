/*
 * Logs once from OnStart, one call after another, leaving ShowDebug at its default of true; the
 * lines therefore appear only while AppDebug.Verbose is set and DebugEnabled holds.
 */
namespace Kettlebrawl.Foundation;

/// <summary>Writes one line in every style of <see cref="AppDebug"/>, to try a log viewer.</summary>
public sealed class MessageTester : Component
{
    /// <summary>
    /// Used by the LogColor line alone; black goes out as #000000.
    /// </summary>
    public Color DebugMessageColor = Color.Black;

    protected override void OnStart()
    {
        AppDebug.LogGreen("The Green Message");
        AppDebug.LogBlue("The Blue Message.");
        AppDebug.LogCyan("The Cyan Message.");
        AppDebug.LogGray("The Gray Message.");
        AppDebug.LogGrey("The Grey Message.");
        AppDebug.LogWhite("The White Message.");
        AppDebug.LogRed("The Red Message.");
        AppDebug.LogMagenta("The Magenta Message.");
        AppDebug.LogYellow("The Yellow Message.");
        AppDebug.LogColor("The Color Message.", DebugMessageColor);
        AppDebug.Log("The Size only.", 14, isItalic: false, isBold: false);
        AppDebug.Log("The Size and Italic", 18, isItalic: true, isBold: false);
        AppDebug.Log("The Size and Bold", 22, isItalic: false, isBold: true);
        AppDebug.Log("The Size, Italic and Bold", 26, isItalic: true, isBold: true);
        // Comes out with italic outermost, then bold, colour #00FF00 and size 26, the largest size
        // that is not cut down.
        AppDebug.Log("The Size, Color, Italic and Bold", 26, new Color(0f, 1f, 0f), isItalic: true, isBold: true);
    }
}
