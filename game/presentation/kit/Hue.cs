namespace Kettlebrawl.Presentation;

/// <summary>The colours in which buttons, tiles, bars and banners come.</summary>
public enum Hue
{
    /// <summary>The one thing that a screen most wants pressed.</summary>
    Gold,

    /// <summary>Getting about.</summary>
    Blue,

    /// <summary>Yes, buy, claim.</summary>
    Green,

    /// <summary>No, close, leave.</summary>
    Red,
    Pink,
    Purple,
    Orange,
    Teal,

    /// <summary>The quiet colour of panels.</summary>
    Plum,
    Grey,
}
