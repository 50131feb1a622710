namespace Kettlebrawl.Engine;

/// <summary>
/// Pixel buffers for rasters, kept for the next raster once their pixels are on a page. A zoom makes a hundred
/// megabytes of rasters within a second; as fresh arrays they would lie on the large object heap until the next full
/// collection, and the process would hold them all at once.
/// </summary>
internal static class RasterBuffers
{
    /// <summary>Smaller buffers are cheap garbage: they never reach the large object heap.</summary>
    private const int SmallestKept = 85_000 / sizeof(uint);

    /// <summary>Bytes of idle buffers kept at most; past that the smallest go.</summary>
    private const long MostKeptBytes = 32L << 20;

    /// <summary>A buffer lent out may be this many times longer than asked for.</summary>
    private const int MostSlack = 2;

    private static readonly List<uint[]> Idle = [];
    private static readonly Lock Guard = new();
    private static long idleBytes;

    /// <summary>Bytes of idle buffers kept now.</summary>
    public static long IdleBytes => idleBytes;

    /// <summary>A cleared buffer of at least this many pixels.</summary>
    public static uint[] Rent(int length)
    {
        if (length >= SmallestKept)
        {
            lock (Guard)
            {
                int best = -1;
                for (int i = 0; i < Idle.Count; i++)
                {
                    int have = Idle[i].Length;
                    if (have >= length && have <= length * MostSlack && (best < 0 || have < Idle[best].Length))
                        best = i;
                }
                if (best >= 0)
                {
                    uint[] buffer = Idle[best];
                    Idle.RemoveAt(best);
                    idleBytes -= (long)buffer.Length * sizeof(uint);
                    Array.Clear(buffer, 0, length);
                    return buffer;
                }
            }
        }
        return new uint[length];
    }

    /// <summary>Takes back a buffer whose pixels are no longer needed.</summary>
    public static void Return(uint[] buffer)
    {
        if (buffer.Length < SmallestKept)
            return;
        lock (Guard)
        {
            Idle.Add(buffer);
            idleBytes += (long)buffer.Length * sizeof(uint);
            while (idleBytes > MostKeptBytes)
            {
                int smallest = 0;
                for (int i = 1; i < Idle.Count; i++)
                {
                    if (Idle[i].Length < Idle[smallest].Length)
                        smallest = i;
                }
                idleBytes -= (long)Idle[smallest].Length * sizeof(uint);
                Idle.RemoveAt(smallest);
            }
        }
    }
}
