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
    /// <summary>The shape that the components read; the picture is letterboxed, so it is that of the canvas.</summary>
    public static float Aspect { get; set; } = Screen.Width / Screen.Height;

    /// <summary>Grid cells.</summary>
    public static FormatClass RuleC(float r) =>
        r is >= 1.3f and < 1.7f ? FormatClass.Tablet
        : r is >= 1.7f and < 2.1f ? FormatClass.Wide
        : FormatClass.UltraWide;

    /// <summary>Scales of whole widgets.</summary>
    public static FormatClass RuleE(float r) =>
        r is >= 1.3f and < 1.7f ? FormatClass.Tablet
        : r is >= 1.7f and < 2.1f ? FormatClass.Normal
        : FormatClass.UltraWide;

    /// <summary>Boards that shrink on screens nearer to square.</summary>
    public static FormatClass RuleF(float r) => r is >= 1.3f and < 1.7f ? FormatClass.Tablet : FormatClass.Normal;
}
