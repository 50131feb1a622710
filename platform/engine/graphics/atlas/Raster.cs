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
        RowsInUse = (0, height);
        pixels = (uint*)NativeMemory.AllocZeroed((nuint)width * (nuint)height, sizeof(uint));
    }

    public int Width { get; }

    public int Height { get; }

    public Span<uint> Pixels =>
        pixels is null ? throw new ObjectDisposedException(nameof(Raster)) : new(pixels, Width * Height);

    /// <summary>Where the pixels start, for a painter that writes them in place.</summary>
    internal nint Address => (nint)pixels;

    public Span<uint> Row(int y) => Pixels.Slice(y * Width, Width);

    /// <summary>
    /// The rows that hold the picture and two clear rows on either side, where there are: one for the picture's edge to
    /// fade into as before, and one for the gutter. All of them until found.
    /// </summary>
    internal (int Top, int Count) RowsInUse { get; private set; }

    /// <summary>Finds the clear rows above and below the picture: the sky over a backdrop's hills, say.</summary>
    /// <remarks>It reads only the clear rows and one more at either end.</remarks>
    internal void FindRowsInUse()
    {
        int first = 0;
        while (first < Height && Row(first).IndexOfAnyExcept(0u) < 0)
            first++;
        if (first == Height)
            return;
        int last = Height - 1;
        while (Row(last).IndexOfAnyExcept(0u) < 0)
            last--;
        int top = Math.Max(0, first - 2);
        RowsInUse = (top, Math.Min(Height, last + 3) - top);
    }

    /// <summary>
    /// The largest upright rectangle of wholly opaque pixels, one pixel in from its edge so that smoothed sampling
    /// within it reads only opaque pixels; empty until found, or where there is none.
    /// </summary>
    internal (int X, int Y, int Width, int Height) OpaqueCore { get; private set; }

    /// <summary>Finds <see cref="OpaqueCore"/>: the solid foot of a backdrop's hills, say, or the inside of a ground.</summary>
    /// <remarks>It reads every pixel once, keeping for each column how many opaque pixels end in the row.</remarks>
    internal void FindOpaqueCore()
    {
        const uint Opaque = 0xFFu << 24;
        Span<int> heights = new int[Width + 1];
        Span<int> starts = new int[Width + 1];
        (int X, int Y, int Width, int Height) best = default;
        long bestArea = 0;
        (int top, int rows) = RowsInUse;
        for (int y = top; y < top + rows; y++)
        {
            Span<uint> row = Row(y);
            for (int x = 0; x < Width; x++)
                heights[x] = row[x] >= Opaque ? heights[x] + 1 : 0;

            // The largest rectangle under the row's histogram, with a stack of columns of rising height.
            int stacked = 0;
            for (int x = 0; x <= Width; x++)
            {
                int height = x < Width ? heights[x] : 0;
                while (stacked > 0 && heights[starts[stacked - 1]] >= height)
                {
                    int column = starts[--stacked];
                    int tall = heights[column];
                    int left = stacked > 0 ? starts[stacked - 1] + 1 : 0;
                    long area = (long)tall * (x - left);
                    if (area > bestArea)
                        (bestArea, best) = (area, (left, y - tall + 1, x - left, tall));
                }
                if (x < Width)
                    starts[stacked++] = x;
            }
        }
        OpaqueCore =
            best.Width > 2 && best.Height > 2 ? (best.X + 1, best.Y + 1, best.Width - 2, best.Height - 2) : default;
    }

    /// <summary>Columns of raster pixels in each strip over the opaque core.</summary>
    internal const int CrownStrip = 16;

    /// <summary>
    /// Strip by strip across the opaque core, what stands on it: the row from which down to the core the strip can be
    /// painted with no blending, and the row above which it is wholly clear. Empty until found.
    /// </summary>
    internal Crown[] Crowns { get; private set; } = [];

    /// <summary>Finds <see cref="Crowns"/>: the mountains on a range's solid foot, say, with the sky between them.</summary>
    internal void FindCrowns()
    {
        const uint Opaque = 0xFFu << 24;
        (int coreX, int coreY, int coreWidth, _) = OpaqueCore;
        int top = RowsInUse.Top;
        var crowns = new Crown[(coreWidth + CrownStrip - 1) / CrownStrip];
        for (int i = 0; i < crowns.Length; i++)
        {
            int left = coreX + i * CrownStrip;
            int width = Math.Min(CrownStrip, coreX + coreWidth - left);
            // A column more on either side, which smoothed sampling at the strip's edges reads.
            int from = Math.Max(0, left - 1);
            int count = Math.Min(Width, left + width + 1) - from;
            int solid = coreY;
            while (solid > top && Row(solid - 1).Slice(from, count).IndexOfAnyExceptInRange(Opaque, uint.MaxValue) < 0)
                solid--;
            int clear = top;
            while (clear < solid && !Row(clear).Slice(from, count).ContainsAnyExcept(0u))
                clear++;
            // The first opaque row is the edge that sampling smooths with what lies above it.
            crowns[i] = new Crown(left, width, clear, Math.Min(coreY, solid + 1));
        }
        Crowns = crowns;
    }

    /// <summary>A strip of columns over the opaque core, with its rows counted from the raster's top.</summary>
    internal readonly record struct Crown(int Left, int Width, int ClearTop, int SolidTop);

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
