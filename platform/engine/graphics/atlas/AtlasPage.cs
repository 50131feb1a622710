namespace Kettlebrawl.Engine;

/// <summary>One texture, filled shelf by shelf. Nothing leaves it until the whole page goes.</summary>
internal sealed class AtlasPage(IPageTexture texture, int width, int height)
{
    /// <summary>A raster may use a shelf this many times its own height.</summary>
    private const float ShelfSlack = 1.4f;

    private readonly List<(int X, int Y, int Height)> shelves = [];
    private int usedHeight;

    public IPageTexture Texture => texture;
    public int Width => width;
    public int Height => height;
    public long Bytes => (long)width * height * sizeof(uint);
    public int LastUsedFrame { get; set; }

    /// <summary>False for a page that holds a single large sprite.</summary>
    public bool IsShared { get; init; }

    /// <summary>Whether the page is shared by letters, which no other art shares.</summary>
    public bool HoldsLetters { get; init; }

    /// <summary>The texture coordinates of a white pixel on a shared page: plain shapes need no batch of their own.</summary>
    public Vector2 White { get; set; }

    /// <summary>Copies the raster in if there is room.</summary>
    /// <returns>Its texture coordinates without the gutter, with y down.</returns>
    public Rect? TryAdd(Raster raster)
    {
        if (TryReserve(raster.Width, raster.Height) is not (int x, int y))
            return null;
        texture.Write(x, y, raster, 0, raster.Height);
        return AreaOf(x, y, raster.Width, raster.Height);
    }

    /// <summary>Room for a raster of this size, whose pixels the caller copies in.</summary>
    /// <returns>Where its upper left corner goes, in pixels.</returns>
    public (int X, int Y)? TryReserve(int rasterWidth, int rasterHeight)
    {
        int shelf = FindShelf(rasterWidth, rasterHeight);
        if (shelf < 0)
            return null;
        (int x, int y, int shelfHeight) = shelves[shelf];
        shelves[shelf] = (x + rasterWidth, y, shelfHeight);
        return (x, y);
    }

    /// <summary>The texture coordinates of a raster placed here, without the gutter, with y down.</summary>
    public Rect AreaOf(int x, int y, int rasterWidth, int rasterHeight)
    {
        Rect inside = new Rect(x, y, rasterWidth, rasterHeight).Grown(-Rasteriser.Gutter);
        var size = new Vector2(width, height);
        return Rect.FromCorners(inside.Min / size, inside.Max / size);
    }

    private int FindShelf(int rasterWidth, int rasterHeight)
    {
        for (int i = 0; i < shelves.Count; i++)
        {
            (int x, _, int shelfHeight) = shelves[i];
            if (x + rasterWidth <= width && rasterHeight <= shelfHeight && shelfHeight <= rasterHeight * ShelfSlack)
                return i;
        }
        if (usedHeight + rasterHeight > height)
            return -1;
        shelves.Add((0, usedHeight, rasterHeight));
        usedHeight += rasterHeight;
        return shelves.Count - 1;
    }
}
