namespace Kettlebrawl.Engine;

/// <summary>The forms in which a sprite is baked, since the painters have no shaders.</summary>
internal enum SpriteVariant
{
    Plain,
    Grey,

    /// <summary>Its shape in white.</summary>
    Silhouette,

    /// <summary>Its shape in white, grown by <see cref="Rasteriser.OutlineWidth"/>.</summary>
    Outline,
}
