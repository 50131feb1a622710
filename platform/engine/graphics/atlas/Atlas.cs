using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kettlebrawl.Engine;

/// <summary>
/// Keeps sprites rasterised at the sizes at which they are drawn. When a size changes, the nearest raster stands in
/// while the sharp one is made on another thread, and a sprite that first shows big is drawn coarse meanwhile, so
/// zooming never holds up a frame.
/// </summary>
internal sealed partial class Atlas(ITextureStore store) : IDisposable
{
    /// <summary>Pixels up to which a new size is made on the spot, while the frame's allowance lasts.</summary>
    private const float QuickArea = 160f * 160f;

    /// <summary>Pixels of the coarse raster that stands in for a big sprite until its sharp one is made.</summary>
    private const float StandInArea = 96f * 96f;

    /// <summary>
    /// Bytes of rasters asked of other threads and not yet on a page. A zoom calls for every big sprite anew at once;
    /// they wait their turn, as the camera may well have moved on by then, rather than all be held in memory together.
    /// </summary>
    private const long MostBytesInFlight = 24L << 20;

    private static readonly TimeSpan AllowancePerFrame = TimeSpan.FromMilliseconds(1.5);

    /// <summary>Frames after which prepared rasters that nothing has drawn are let go.</summary>
    private const int PreparedFrames = 10 * Time.FramesPerSecond;

    private readonly Dictionary<(Sprite, SpriteVariant), Entry> entries = [];
    private readonly ConcurrentQueue<(Entry Entry, Vector2 Scale, Raster Raster)> finished = [];
    private Task background = Task.CompletedTask;
    private long bytesInFlight;
    private TimeSpan spent;
    private float canvasScale = 1f;
    private int frame;

    /// <summary>Waits for every sharp raster, as a still picture should.</summary>
    public bool Exact { get; init; }

    /// <summary>Set while a frame is only rehearsed: what it would rasterise is handed over instead.</summary>
    public PreparedArt? Rehearsal { get; init; }

    /// <summary>Rasters made ahead, which a sprite's first appearance takes before anything is made here.</summary>
    public PreparedArt? Prepared { get; set; }

    public void BeginFrame(float pixelsPerCanvasPixel)
    {
        frame++;
        spent = TimeSpan.Zero;
        canvasScale = pixelsPerCanvasPixel;
        if (frame > PreparedFrames && Prepared is not null)
        {
            Prepared.Dispose();
            Prepared = null;
        }
        FreePages();
        CopyUpFinished();
    }

    /// <param name="sprite">What is about to be drawn.</param>
    /// <param name="variant">In which form.</param>
    /// <param name="drawnScale">Window pixels for each of the sprite's own.</param>
    public AtlasRegion Find(Sprite sprite, SpriteVariant variant, Vector2 drawnScale)
    {
        if (!entries.TryGetValue((sprite, variant), out Entry? entry))
        {
            entries[(sprite, variant)] = entry = new Entry(sprite, variant);
            if (Prepared is not null)
                TakePrepared(entry);
        }

        Vector2 scale = RasterScales.Choose(sprite.Size, drawnScale, canvasScale);
        if (Rehearsal is not null)
            return Rehearse(entry, scale);
        bool quick = CanMakeNow(sprite.Size * scale);
        AtlasRegion region = entry.Nearest(scale) switch
        {
            null when quick || SharesAPage(Rasteriser.SizeOf(sprite, variant, scale)) => MakeNow(entry, scale),
            null => StandIn(entry, scale),
            { } nearest when nearest.Scale != scale && quick => MakeNow(entry, scale),
            { } nearest => nearest,
        };
        if (region.Scale != scale && !entry.Refining)
            MakeLater(entry, scale);
        region.Page.LastUsedFrame = frame;
        return region;
    }

    private void TakePrepared(Entry entry)
    {
        foreach ((Vector2 scale, Raster raster) in Prepared!.Take(entry.Sprite, entry.Variant))
            entry.Regions.Add(Store(entry, raster, scale));
    }

    /// <summary>Hands over each raster that the frame would make, and answers with a blank of that size.</summary>
    private AtlasRegion Rehearse(Entry entry, Vector2 scale)
    {
        if (entry.Nearest(scale) is { } made && made.Scale == scale)
            return made;
        Rehearsal!.Add(entry.Sprite, entry.Variant, scale);
        AtlasPage page = PageWithWhite(null);
        var blank = new AtlasRegion(page, Rect.Around(page.White, Vector2.Zero), scale);
        entry.Regions.Add(blank);
        return blank;
    }

    private bool CanMakeNow(Vector2 pixels) => Exact || (pixels.X * pixels.Y <= QuickArea && spent < AllowancePerFrame);

    private AtlasRegion MakeNow(Entry entry, Vector2 scale)
    {
        long start = Stopwatch.GetTimestamp();
        AtlasRegion region = Store(entry, entry.Render(scale), scale);
        entry.Regions.Add(region);
        spent += Stopwatch.GetElapsedTime(start);
        return region;
    }

    /// <summary>
    /// A coarse raster, quick to make, for a sprite that first shows so big that it needs a page of its own; the sharp
    /// one follows a few frames later.
    /// </summary>
    private AtlasRegion StandIn(Entry entry, Vector2 scale)
    {
        Vector2 pixels = Rasteriser.BoundsOf(entry.Sprite, entry.Variant).Size * scale;
        return MakeNow(entry, scale * MathF.Sqrt(StandInArea / (pixels.X * pixels.Y)));
    }

    private void MakeLater(Entry entry, Vector2 scale)
    {
        (int width, int height) = Rasteriser.SizeOf(entry.Sprite, entry.Variant, scale);
        long bytes = (long)width * height * sizeof(uint);
        if (bytesInFlight > 0 && bytesInFlight + bytes > MostBytesInFlight)
            return;
        bytesInFlight += bytes;
        entry.Refining = true;
        background = background.ContinueWith(
            _ => finished.Enqueue((entry, scale, entry.Render(scale))),
            TaskScheduler.Default
        );
    }

    /// <summary>The rasters of one form of one sprite.</summary>
    private sealed class Entry(Sprite sprite, SpriteVariant variant)
    {
        public Sprite Sprite => sprite;

        public SpriteVariant Variant => variant;

        public List<AtlasRegion> Regions { get; } = [];

        public bool Refining { get; set; }

        public Raster Render(Vector2 scale) => Rasteriser.Render(sprite, variant, scale);

        public AtlasRegion? Nearest(Vector2 scale)
        {
            AtlasRegion? nearest = null;
            float least = float.PositiveInfinity;
            foreach (AtlasRegion region in Regions)
            {
                float mismatch = RasterScales.Mismatch(region.Scale, scale);
                if (mismatch < least)
                    (nearest, least) = (region, mismatch);
            }
            return nearest;
        }
    }
}
