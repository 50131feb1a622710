using System.Diagnostics;

namespace Kettlebrawl.Engine;

internal sealed partial class Atlas
{
    /// <summary>
    /// Bytes of a big raster copied up in a frame. A backdrop's raster is some twenty megabytes, which a software
    /// renderer takes several milliseconds to copy: it goes up over a few frames, while the raster it replaces stands in.
    /// </summary>
    private const int BandBytes = 3 << 20;

    /// <summary>A finished raster with a page of its own, part of the way up.</summary>
    private Upload? upload;

    /// <summary>A big finished raster that waits for the one before it to be up.</summary>
    private (Entry Entry, Vector2 Scale, Raster Raster)? held;

    /// <summary>
    /// Copies up a band of a big raster, and the small rasters finished on other threads while the frame's allowance
    /// lasts.
    /// </summary>
    private void CopyUpFinished()
    {
        long start = Stopwatch.GetTimestamp();
        bool banded = upload is not null;
        if (upload?.CopyBand() == true)
            FinishUpload();
        while (Stopwatch.GetElapsedTime(start) < AllowancePerFrame && NextFinished() is var (entry, scale, raster))
        {
            bool kept = IsKept(entry);
            bool big = !SharesAPage(raster);
            if (kept && big && banded)
            {
                held = (entry, scale, raster);
                break;
            }

            // A big one stays refining until the whole raster is up, or the frames meanwhile would ask for it again.
            entry.Refining = kept && big;
            if (!kept)
                Release(raster);
            else if (!big)
            {
                bytesInFlight -= BytesOf(raster);
                entry.Regions.Add(Store(entry, raster, scale));
            }
            else
            {
                upload = new Upload(entry, raster, scale, AddOwnPage(raster.Width, raster.RowsInUse.Count));
                banded = true;
                if (upload.CopyBand())
                    FinishUpload();
            }
        }
        spent = Stopwatch.GetElapsedTime(start);
        upload?.Page.LastUsedFrame = frame;
    }

    private (Entry Entry, Vector2 Scale, Raster Raster)? NextFinished()
    {
        if (held is { } waiting)
        {
            held = null;
            return waiting;
        }
        return finished.TryDequeue(out var done) ? done : null;
    }

    private void FinishUpload()
    {
        Upload done = upload!;
        upload = null;
        done.Entry.Refining = false;
        (Raster raster, AtlasPage page) = (done.Raster, done.Page);
        AtlasRegion region = OnOwnPage(page, raster, done.Scale);
        Release(raster);
        if (IsKept(done.Entry))
            done.Entry.Regions.Add(region);
        else
            Free(page);
    }

    private void Release(Raster raster)
    {
        bytesInFlight -= BytesOf(raster);
        raster.Dispose();
    }

    private static long BytesOf(Raster raster) => (long)raster.Width * raster.Height * sizeof(uint);

    /// <summary>Whether the sprite is still drawn with rasters kept here: none of its pages has gone meanwhile.</summary>
    private bool IsKept(Entry entry) =>
        entry.Regions.Count > 0 && entries.TryGetValue((entry.Sprite, entry.Variant), out Entry? kept) && kept == entry;

    /// <summary>A raster on its way to a page of its own.</summary>
    private sealed class Upload(Entry entry, Raster raster, Vector2 scale, AtlasPage page)
    {
        private int copiedRows = raster.RowsInUse.Top;

        public Entry Entry => entry;

        public Raster Raster => raster;

        public Vector2 Scale => scale;

        public AtlasPage Page => page;

        /// <returns>True once the whole raster is on its page.</returns>
        public bool CopyBand()
        {
            (int top, int inUse) = Raster.RowsInUse;
            int end = top + inUse;
            int rows = Math.Min(end - copiedRows, Math.Max(1, BandBytes / (Raster.Width * sizeof(uint))));
            Page.Texture.Write(0, -top, Raster, copiedRows, rows);
            copiedRows += rows;
            return copiedRows == end;
        }
    }
}
