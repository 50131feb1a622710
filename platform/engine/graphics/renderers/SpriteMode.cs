namespace Kettlebrawl.Engine;

/// <summary>How a sprite covers a size other than its own.</summary>
public enum SpriteMode
{
    /// <summary>Stretched, but for its border if it has one.</summary>
    Sliced,
    Tiled,
}
