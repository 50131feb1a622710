namespace Kettlebrawl.Engine;

/// <summary>Premultiplied RGBA pixels, row by row from the top.</summary>
/// <param name="Pixels">At least <paramref name="Width"/> times <paramref name="Height"/>; the rest is not part of it.</param>
public readonly record struct Raster(uint[] Pixels, int Width, int Height)
{
    public int Length => Width * Height;
}
