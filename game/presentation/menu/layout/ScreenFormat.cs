namespace Kettlebrawl.Presentation;

/// <summary>The classes of screen shape that the layout components tell apart.</summary>
public enum FormatClass
{
    Normal,
    Tablet,
    Wide,
    UltraWide,
}

/// <summary>
/// The shape rules of the layout components. Each family compares width over height with thresholds of its own,
/// kept exactly, since the authored values were tuned against them.
/// </summary>
public static class ScreenFormat
{
    private const float FourThirds = 4f / 3f;
    private const float SixteenNinths = 16f / 9f;
    private const float SevenThirds = 7f / 3f;

    /// <summary>The shape that the components read; the picture is letterboxed, so it is that of the canvas.</summary>
    public static float Aspect { get; set; } = Screen.Width / Screen.Height;

    /// <summary>Whole sets of widgets and background pictures.</summary>
    public static FormatClass RuleB(float r) =>
        r is >= FourThirds and < SixteenNinths ? FormatClass.Tablet
        : r is >= SixteenNinths and < SevenThirds ? FormatClass.Wide
        : FormatClass.UltraWide;

    /// <summary>Element presets and grid cells.</summary>
    public static FormatClass RuleC(float r) =>
        r is >= 1.3f and < 1.7f ? FormatClass.Tablet
        : r is >= 1.7f and < 2.1f ? FormatClass.Wide
        : FormatClass.UltraWide;

    public static FormatClass RuleD(float r) =>
        r is >= 1.3f and < 1.7f ? FormatClass.Tablet
        : r > 2.1f ? FormatClass.UltraWide
        : FormatClass.Normal;

    public static FormatClass RuleE(float r) =>
        r is >= 1.3f and < 1.7f ? FormatClass.Tablet
        : r is >= 1.7f and < 2.1f ? FormatClass.Normal
        : FormatClass.UltraWide;

    public static FormatClass RuleF(float r) => r is >= 1.3f and < 1.7f ? FormatClass.Tablet : FormatClass.Normal;

    public static FormatClass RuleG(float r) => r is >= 1.3f and <= 1.7f ? FormatClass.Tablet : FormatClass.Normal;

    /// <summary>The class that the flags of <see cref="UtilitySC"/> give, the widest first.</summary>
    public static FormatClass RuleA(float r) =>
        r >= 2.2f ? FormatClass.UltraWide
        : r is >= 2f and < 2.2f ? FormatClass.Wide
        : r is >= FourThirds and < SixteenNinths ? FormatClass.Tablet
        : FormatClass.Normal;
}
