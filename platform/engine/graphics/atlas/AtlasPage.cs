namespace Kettlebrawl.Engine;

/// <summary>One texture, filled shelf by shelf. Nothing leaves it until the whole page goes.</summary>
internal sealed class AtlasPage(IPageTexture texture, int width, int height)
{
    /// <summary>A raster may use a shelf this many times its own height.</summary>
    private const float ShelfSlack = 1.4f;

    private readonly List<(int X, int Y, int Height)> shelves = [];
    private int usedHeight;

    public IPageTexture Texture => texture;
    public long Bytes => (long)width * height * sizeof(uint);
    public int LastUsedFrame { get; set; }

    /// <summary>False for a page that holds a single large sprite.</summary>
    public bool IsShared { get; init; }

    /// <summary>The texture coordinates of a white pixel on a shared page: plain shapes need no batch of their own.</summary>
    public Vector2 White { get; set; }

    /// <summary>Copies the raster in if there is room.</summary>
    /// <returns>Its texture coordinates without the gutter, with y down.</returns>
    public Rect? TryAdd(Raster raster)
    {
        int shelf = FindShelf(raster);
        if (shelf < 0)
            return null;

        (int x, int y, int shelfHeight) = shelves[shelf];
        shelves[shelf] = (x + raster.Width, y, shelfHeight);
        texture.Write(x, y, raster);
        Rect inside = new Rect(x, y, raster.Width, raster.Height).Grown(-Rasteriser.Gutter);
        var size = new Vector2(width, height);
        return Rect.FromCorners(inside.Min / size, inside.Max / size);
    }

    private int FindShelf(Raster raster)
    {
        for (int i = 0; i < shelves.Count; i++)
        {
            (int x, _, int shelfHeight) = shelves[i];
            if (x + raster.Width <= width && raster.Height <= shelfHeight && shelfHeight <= raster.Height * ShelfSlack)
                return i;
        }
        if (usedHeight + raster.Height > height)
            return -1;
        shelves.Add((0, usedHeight, raster.Height));
        usedHeight += raster.Height;
        return shelves.Count - 1;
    }
}
