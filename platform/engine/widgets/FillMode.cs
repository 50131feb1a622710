namespace Kettlebrawl.Engine;

/// <summary>The way in which an <see cref="Image"/> grows as it fills.</summary>
public enum FillMode
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Anticlockwise,
}
