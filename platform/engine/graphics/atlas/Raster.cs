using System.Runtime.InteropServices;

namespace Kettlebrawl.Engine;

/// <summary>
/// Premultiplied RGBA pixels, row by row from the top. They live outside the collected heap and go the moment the
/// raster is disposed, which the atlas does as soon as a page has them: a battle's opening rasterises its backdrop at
/// several sizes, megabytes each, and as arrays they would all wait for a full collection.
/// </summary>
public sealed unsafe class Raster : IDisposable
{
    private uint* pixels;

    /// <summary>A transparent raster of the given size in pixels.</summary>
    public Raster(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        pixels = (uint*)NativeMemory.AllocZeroed((nuint)width * (nuint)height, sizeof(uint));
    }

    public int Width { get; }

    public int Height { get; }

    public Span<uint> Pixels =>
        pixels is null ? throw new ObjectDisposedException(nameof(Raster)) : new(pixels, Width * Height);

    /// <summary>Where the pixels start, for a painter that writes them in place.</summary>
    internal nint Address => (nint)pixels;

    public Span<uint> Row(int y) => Pixels.Slice(y * Width, Width);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>A raster that was never disposed still gives its pixels back.</summary>
    ~Raster() => Free();

    private void Free()
    {
        uint* freed = pixels;
        pixels = null;
        NativeMemory.Free(freed);
    }
}
