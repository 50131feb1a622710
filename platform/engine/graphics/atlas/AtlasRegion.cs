namespace Kettlebrawl.Engine;

/// <summary>Where one raster of a sprite lies.</summary>
/// <param name="Page">The page that holds it.</param>
/// <param name="Area">Its texture coordinates, with y down.</param>
/// <param name="Scale">Raster pixels for each of the sprite's own.</param>
internal readonly record struct AtlasRegion(AtlasPage Page, Rect Area, Vector2 Scale)
{
    /// <summary>The texture coordinates of a point from (0, 0) at the sprite's lower left to (1, 1).</summary>
    public Vector2 At(Vector2 fraction) => new(Area.X + fraction.X * Area.Width, Area.YMax - fraction.Y * Area.Height);
}
