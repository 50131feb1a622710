namespace Kettlebrawl.Engine;

/// <summary>A painter's copy of one atlas page.</summary>
public interface IPageTexture : IDisposable
{
    /// <summary>Copies pixels in, with their upper left corner at the given place.</summary>
    void Write(int x, int y, Raster raster);
}
