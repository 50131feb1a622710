namespace Kettlebrawl.Engine;

/// <summary>The forms in which a sprite is baked, since the painters have no shaders.</summary>
[Flags]
internal enum SpriteVariant
{
    Plain = 0,
    Grey = 1,

    /// <summary>Its shape in white.</summary>
    Silhouette = 2,

    /// <summary>Its shape in white, grown by <see cref="Rasteriser.OutlineWidth"/>.</summary>
    Outline = 4,

    /// <summary>Added to another: the gutter stays clear, which smooths art that reaches the edge of a turned sprite.</summary>
    Fringed = 8,
}
