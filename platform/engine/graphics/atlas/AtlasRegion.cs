namespace Kettlebrawl.Engine;

/// <summary>Where one raster of a sprite lies.</summary>
/// <param name="Page">The page that holds it.</param>
/// <param name="Area">Its texture coordinates, with y down.</param>
/// <param name="Scale">Raster pixels for each of the sprite's own.</param>
internal readonly record struct AtlasRegion(AtlasPage Page, Rect Area, Vector2 Scale)
{
    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// The part of the sprite that the raster holds, from (0, 0) at its lower left to (1, 1): a big raster leaves out
    /// the clear rows above and below its picture, and nothing is drawn there.
    /// </summary>
    public Rect Covered { get; init; } = Whole;

    public bool IsWhole => Covered == Whole;

    /// <summary>
    /// A part of the sprite, as <see cref="Covered"/>, where every pixel of the raster is opaque: drawn untinted, it
    /// hides what lies behind it and needs no blending. Empty where the raster has none worth the while.
    /// </summary>
    public Rect Opaque { get; init; }

    /// <summary>
    /// Strips side by side across <see cref="Opaque"/>, each with how far above it the raster stays opaque and where
    /// it turns wholly clear, as fractions of the sprite.
    /// </summary>
    public Crown[] Crowns { get; init; } = [];

    /// <summary>A strip over the opaque core, as fractions of the sprite.</summary>
    /// <param name="Left">Where it starts across.</param>
    /// <param name="Right">Where it ends across.</param>
    /// <param name="ClearTop">Above this, nothing of the strip shows.</param>
    /// <param name="SolidTop">Up to this from the core, the strip is opaque.</param>
    public readonly record struct Crown(float Left, float Right, float ClearTop, float SolidTop);

    /// <summary>The texture coordinates of a point from (0, 0) at the sprite's lower left to (1, 1) at the upper right.</summary>
    public Vector2 At(Vector2 fraction)
    {
        float up = (fraction.Y - Covered.Y) / Covered.Height;
        return new(Area.X + fraction.X * Area.Width, Area.YMax - up * Area.Height);
    }
}
