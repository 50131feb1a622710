namespace Kettlebrawl.Engine;

/// <summary>A painter's copy of one atlas page.</summary>
public interface IPageTexture : IDisposable
{
    /// <summary>Copies some rows of a raster in, with the raster's upper left corner at the given place.</summary>
    /// <param name="x">Where the raster's left edge goes, in pixels.</param>
    /// <param name="y">Where the raster's top row goes, in pixels from the top.</param>
    /// <param name="raster">The pixels.</param>
    /// <param name="top">The first of the raster's rows to copy.</param>
    /// <param name="rows">How many rows to copy.</param>
    void Write(int x, int y, Raster raster, int top, int rows);
}
