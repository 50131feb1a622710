namespace Kettlebrawl.Engine;

internal sealed partial class Atlas
{
    private const int PageSide = 2048;

    /// <summary>A raster with more pixels than this, or too long for a shelf, gets a page to itself.</summary>
    private const int LargestSharedArea = 400 * 400;

    private const int MostSharedPages = 6;

    /// <summary>
    /// Texture memory past which pages go, stalest first, as soon as a frame has drawn nothing from them, and which a
    /// new raster makes room within before it is copied up: a camera that zooms through a battle leaves rasters of
    /// every size behind, and on a software renderer they are all in memory. A page of its own holds only the rows of
    /// its raster that the picture reaches, so the backdrop's layers at two sizes and the shared pages fit.
    /// </summary>
    internal const long MostBytes = 136L << 20;

    /// <summary>Frames after which a page that nothing has drawn from is freed.</summary>
    private const int IdleFrames = 30 * Time.FramesPerSecond;

    /// <summary>Frames after which the texture of a page that nothing has drawn from may be taken for a new raster.</summary>
    private const int ReusedAfterFrames = 2 * Time.FramesPerSecond;

    /// <summary>The texture of a page that goes is taken for a raster that covers at least this part of it.</summary>
    private const float LeastUse = 0.5f;

    private static readonly Raster WhiteBlock = White(4);

    private readonly List<AtlasPage> pages = [];

    /// <summary>Texture memory in use.</summary>
    public long Bytes { get; private set; }

    /// <summary>A page that has a white pixel: the given one, if it does.</summary>
    public AtlasPage PageWithWhite(AtlasPage? preferred)
    {
        AtlasPage page = preferred is { IsShared: true }
            ? preferred
            : pages.FindLast(static each => each.IsShared) ?? AddSharedPage();
        page.LastUsedFrame = frame;
        return page;
    }

    public void Dispose()
    {
        background.Wait();
        while (finished.TryDequeue(out var done))
            done.Raster.Dispose();
        upload?.Raster.Dispose();
        held?.Raster.Dispose();
        Prepared?.Dispose();
        while (pages.Count > 0)
            Free(pages[^1]);
    }

    private static Raster White(int side)
    {
        var raster = new Raster(side, side);
        raster.Pixels.Fill(uint.MaxValue);
        return raster;
    }

    /// <summary>Copies a raster of a sprite onto a page, and lets its pixels go.</summary>
    private AtlasRegion Store(Entry entry, Raster raster, Vector2 scale)
    {
        using (raster)
            return Place(raster, scale, entry.Sprite.IsLetter);
    }

    private AtlasRegion Place(Raster raster, Vector2 scale, bool letter)
    {
        if (SharesAPage(raster))
        {
            for (int i = pages.Count - 1; i >= 0; i--)
            {
                if (pages[i].IsShared && pages[i].HoldsLetters == letter && pages[i].TryAdd(raster) is { } area)
                    return new AtlasRegion(pages[i], area, scale);
            }
            AtlasPage shared = AddSharedPage(letter);
            return new AtlasRegion(shared, shared.TryAdd(raster)!.Value, scale);
        }
        (int top, int rows) = raster.RowsInUse;
        AtlasPage page = AddOwnPage(raster.Width, rows);
        page.Texture.Write(0, -top, raster, top, rows);
        return OnOwnPage(page, raster, scale);
    }

    /// <summary>Where a raster lies on a page of its own, which holds only its rows in use, from the top.</summary>
    private static AtlasRegion OnOwnPage(AtlasPage page, Raster raster, Vector2 scale)
    {
        (int top, int rows) = raster.RowsInUse;
        float inside = raster.Height - 2 * Rasteriser.Gutter;
        float fromTop = top / inside;
        float toBottom = (top + rows - 2 * Rasteriser.Gutter) / inside;
        return new AtlasRegion(page, page.AreaOf(0, 0, raster.Width, rows), scale)
        {
            Covered = Rect.FromCorners(new Vector2(0f, 1f - toBottom), new Vector2(1f, 1f - fromTop)),
            Opaque = OpaquePart(raster),
            Crowns = CrownsOf(raster),
        };
    }

    /// <summary>What stands on the opaque core, strip by strip, from (0, 0) at the sprite's lower left to (1, 1).</summary>
    private static AtlasRegion.Crown[] CrownsOf(Raster raster)
    {
        var inside = new Vector2(raster.Width - 2 * Rasteriser.Gutter, raster.Height - 2 * Rasteriser.Gutter);
        float Across(int x) => Math.Clamp((x - Rasteriser.Gutter) / inside.X, 0f, 1f);
        float Up(int row) => Math.Clamp(1f - (row - Rasteriser.Gutter) / inside.Y, 0f, 1f);
        return
        [
            .. raster.Crowns.Select(crown => new AtlasRegion.Crown(
                Across(crown.Left),
                Across(crown.Left + crown.Width),
                Up(crown.ClearTop),
                Up(crown.SolidTop)
            )),
        ];
    }

    /// <summary>Where the raster's opaque core lies on its sprite, from (0, 0) at the lower left to (1, 1).</summary>
    private static Rect OpaquePart(Raster raster)
    {
        (int x, int y, int width, int height) = raster.OpaqueCore;
        if (width == 0)
            return default;
        var inside = new Vector2(raster.Width - 2 * Rasteriser.Gutter, raster.Height - 2 * Rasteriser.Gutter);
        Vector2 topLeft = (new Vector2(x, y) - new Vector2(Rasteriser.Gutter)) / inside;
        Vector2 bottomRight = (new Vector2(x + width, y + height) - new Vector2(Rasteriser.Gutter)) / inside;
        Rect part = Rect.FromCorners(
            new Vector2(topLeft.X, 1f - bottomRight.Y),
            new Vector2(bottomRight.X, 1f - topLeft.Y)
        );
        return part.Intersect(new Rect(0f, 0f, 1f, 1f));
    }

    private static bool SharesAPage(Raster raster) => SharesAPage((raster.Width, raster.Height));

    internal static bool SharesAPage((int Width, int Height) raster) =>
        raster.Width * raster.Height <= LargestSharedArea && Math.Max(raster.Width, raster.Height) <= PageSide / 2;

    /// <summary>A page for one raster of this size, at its upper left.</summary>
    private AtlasPage AddOwnPage(int width, int height)
    {
        long bytes = (long)width * height * sizeof(uint);
        bool hasRoom = Bytes + bytes <= MostBytes;

        // A software renderer takes longer to make a big texture than to fill it, so the texture of a page that the
        // raster fits is taken over: of one that nothing has drawn from for a while, or, when memory is short, of one
        // that the last frame drew nothing from, which would go first anyway. A backdrop's layers are rasterised
        // anew at each step of a zoom, and the pages of the last step are theirs.
        int idle = hasRoom ? ReusedAfterFrames : 1;
        AtlasPage? stalest = null;
        foreach (AtlasPage page in pages)
        {
            if (!page.IsShared && frame - page.LastUsedFrame > idle && Fits(page, width, height))
                stalest = Staler(stalest, page);
        }
        if (stalest is null)
        {
            if (!hasRoom)
                MakeRoom(bytes);
            return AddPage(width, height, shared: false);
        }
        Free(stalest, keepTexture: true);
        var taken = new AtlasPage(stalest.Texture, stalest.Width, stalest.Height) { LastUsedFrame = frame };
        pages.Add(taken);
        Bytes += taken.Bytes;
        return taken;
    }

    /// <summary>Whether a raster of this size may have the page to itself.</summary>
    private static bool Fits(AtlasPage page, int width, int height) =>
        page.Width >= width && page.Height >= height && width * height >= LeastUse * page.Width * page.Height;

    private AtlasPage AddSharedPage(bool letters = false)
    {
        AtlasPage page = AddPage(PageSide, PageSide, shared: true, letters);
        page.White = page.TryAdd(WhiteBlock)!.Value.Center;
        return page;
    }

    private AtlasPage AddPage(int width, int height, bool shared, bool letters = false)
    {
        var page = new AtlasPage(store.CreateTexture(width, height), width, height)
        {
            IsShared = shared,
            HoldsLetters = letters,
            LastUsedFrame = frame,
        };
        pages.Add(page);
        Bytes += page.Bytes;
        return page;
    }

    private void FreePages()
    {
        AtlasPage? stalest = null;
        AtlasPage? stalestShared = null;
        int sharedCount = 0;
        foreach (AtlasPage page in pages)
        {
            stalest = Staler(stalest, page);
            if (!page.IsShared)
                continue;
            stalestShared = Staler(stalestShared, page);
            sharedCount++;
        }

        // A shared page goes even while in use, or one small sprite could keep it for ever; that sprite is made anew.
        if (sharedCount > MostSharedPages)
            Free(stalestShared!);
        else if (stalest is not null && frame - stalest.LastUsedFrame > IdleFrames)
            Free(stalest);
        MakeRoom(0);
    }

    /// <summary>Frees pages that the last frame drew nothing from, stalest first, until so many more bytes fit.</summary>
    private void MakeRoom(long bytes)
    {
        while (Bytes + bytes > MostBytes)
        {
            AtlasPage? stalest = null;
            foreach (AtlasPage page in pages)
            {
                if (frame - page.LastUsedFrame > 1)
                    stalest = Staler(stalest, page);
            }
            if (stalest is null)
                return;
            Free(stalest);
        }
    }

    private static AtlasPage Staler(AtlasPage? a, AtlasPage b) =>
        a is not null && a.LastUsedFrame <= b.LastUsedFrame ? a : b;

    private void Free(AtlasPage page, bool keepTexture = false)
    {
        foreach (((Sprite, SpriteVariant) key, Entry entry) in entries)
        {
            entry.Regions.RemoveAll(region => region.Page == page);
            if (entry.Regions.Count == 0)
                entries.Remove(key);
        }
        pages.Remove(page);
        Bytes -= page.Bytes;
        if (!keepTexture)
            page.Texture.Dispose();
    }
}
