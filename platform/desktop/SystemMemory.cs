using System.Runtime.InteropServices;

namespace Kettlebrawl.Desktop;

/// <summary>How the C allocator, which holds rasters and the graphics driver's texture pages, hands memory back.</summary>
internal static partial class SystemMemory
{
    /// <summary>Blocks of at least this many bytes get mappings of their own.</summary>
    private const int OwnMappingBytes = 256 << 10;

    private const int MmapThreshold = -3;

    /// <summary>
    /// Rasters and texture pages are megabytes each, and come and go as the camera zooms. By default the allocator
    /// raises the size that gets a mapping of its own to the largest block freed so far, so that later blocks are
    /// carved from its heap and stay in the process once freed: a software renderer then holds every page it ever had,
    /// and the process every raster. A fixed size keeps each in a mapping of its own, which goes back to the system as
    /// soon as it is freed.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThreshold, OwnMappingBytes);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the option keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
