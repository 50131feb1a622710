/*
 * Binds the SDL2 functions the desktop host calls itself, and wraps those that involve native
 * memory or looked-up function pointers. The static constructor chooses the library file for the
 * system before a first native call goes out. The clipboard, icon and OpenGL members keep their
 * imports private and deal with ownership themselves, while audio, window and event calls are open
 * to callers, who pass raw handles and callbacks. The structs mirror SDL's memory layout, so SDL
 * dictates their offsets.
 */
using System.Runtime.InteropServices;

namespace Kettlebrawl.Desktop;

/// <summary>The few calls of SDL, which MonoGame brings and runs on, that MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    public const uint AudioSubsystem = 0x10;
    /// <summary>
    /// The low byte, 0x10, gives 16 bits a sample and the top bit marks them signed, which matches
    /// the short* that Fill receives.
    /// </summary>
    public const ushort SignedShortSamples = 0x8010;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;

    private const string Library = "SDL2";

    static Sdl()
    {
        string file =
            OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // An assembly accepts only one resolver and throws on a second, so a further library
        // needing its own file name must be added here. Returning 0 leaves other names, such as
        // "libc" in SystemMemory, to the normal search.
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) =>
            name == Library ? NativeLibrary.Load(file, assembly, path) : 0
        );
    }

    /// <summary>Without a display SDL does not fail but draws to nowhere.</summary>
    public static bool HasDisplay =>
        Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy");

    public static string Clipboard
    {
        get
        {
            // SDL hands over a buffer the caller owns, so it is copied into a managed string first
            // and then released with SDL's own free.
            nint text = GetClipboardText();
            string copy = Marshal.PtrToStringUTF8(text) ?? "";
            Free(text);
            return copy;
        }
        set => SetClipboardText(value);
    }

    /// <param name="window">The window's handle.</param>
    /// <param name="pixels">A square of straight RGBA, red in the lowest byte.</param>
    /// <param name="side">In pixels.</param>
    public static void SetIcon(nint window, uint[] pixels, int side)
    {
        // The surface made here points into this array instead of copying it, so the array must
        // stay pinned until the surface is freed. It needs at least side * side entries.
        fixed (uint* first = pixels)
        {
            // The pitch is the length of a row in bytes: 128 for a side of 32. The masks put red
            // in the lowest byte and alpha in the highest.
            nint surface = CreateSurface(
                first,
                side,
                side,
                32,
                side * sizeof(uint),
                0xff,
                0xff00,
                0xff0000,
                0xff000000
            );
            SetWindowIcon(window, surface);
            // SDL keeps its own copy of the icon, so the surface can go at once.
            FreeSurface(surface);
        }
    }

    /// <summary>Whether the window's OpenGL paints on the processor, as a software renderer does.</summary>
    public static bool IsSoftwareRenderer
    {
        get
        {
            // Needs the window's OpenGL context to be current. Without the function or its answer
            // the result is false, so an unknown renderer counts as hardware.
            var getString = (delegate* unmanaged<uint, byte*>)GetProcAddress("glGetString");
            if (getString is null)
                return false;
            // This string belongs to the driver and, unlike the clipboard's, must not be freed.
            string renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
            return renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>Has OpenGL start on what it was given without waiting for it to be done.</summary>
    public static void FlushGl()
    {
        // Looked up on the first call and kept, which spares later calls the search by name.
        if (flush is null)
            flush = (delegate* unmanaged<void>)GetProcAddress("glFlush");
        flush();
    }

    private static delegate* unmanaged<void> flush;

    private const uint GlRenderer = 0x1F01;

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    /// <summary>
    /// SDL calls the watch as an event is queued, possibly on another thread, and passes state back
    /// as its first argument. The pointer may lead to any kind of event, so Type must be checked
    /// before the button fields are read.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, MouseButtonEvent*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint subsystem);

    /// <summary>
    /// Returns 0 on failure. A zero name asks for the default device, and with got null SDL
    /// converts as needed, so that the callback still works in the wanted format.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    public static partial uint OpenAudioDevice(
        nint name,
        int capture,
        AudioFormat* wanted,
        AudioFormat* got,
        int allowedChanges
    );

    /// <summary>
    /// A device opens paused; passing 0 starts its callbacks. Speakers does so only after
    /// SoundOutput.Open.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int pause);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial nint CreateSurface(
        uint* pixels,
        int width,
        int height,
        int depth,
        int pitch,
        uint red,
        uint green,
        uint blue,
        uint alpha
    );

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    /// <summary>Any event has a type; the other fields hold only for the two of a mouse button.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct MouseButtonEvent
    {
        [FieldOffset(0)]
        public uint Type;

        [FieldOffset(16)]
        public byte Button;

        [FieldOffset(20)]
        public int X;

        [FieldOffset(24)]
        public int Y;
    }

    /// <summary>
    /// Bytes not named here, such as the silence value and the buffer size, are for SDL to fill in.
    /// With 8-byte pointers Fill ends at 24, and the size of 32 leaves room for the user data
    /// pointer, which stays zero and reaches Fill as state.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 32)]
    public struct AudioFormat
    {
        [FieldOffset(0)]
        public int SampleRate;

        [FieldOffset(4)]
        public ushort SampleType;

        [FieldOffset(6)]
        public byte Channels;

        [FieldOffset(8)]
        public ushort BufferFrames;

        [FieldOffset(16)]
        public delegate* unmanaged<nint, short*, int, void> Fill;
    }
}
