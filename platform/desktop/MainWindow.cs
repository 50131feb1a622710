using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Kettlebrawl.Desktop;

/// <summary>The game's window: it launches the game, feeds it input, plays its frames and paints them.</summary>
internal sealed class MainWindow : Xna.Game
{
    private const int IconSide = 128;

    /// <summary>Window sizes to start at, largest first: the first that leaves room on the monitor is taken.</summary>
    private static readonly Xna.Point[] StartSizes = [new(1920, 1080), new(1600, 900), new(1280, 720), new(960, 540)];
    private static readonly Xna.Point SmallestSize = new(640, 360);

    private readonly Xna.GraphicsDeviceManager graphics;
    private readonly FramePacer pacer = new();
    private readonly KeyboardAndMouse keyboardAndMouse;
    private readonly GpuPainter painter;
    private readonly DrawList list;
    private readonly Action fillList;

    /// <summary>
    /// Whether the window's renderer paints on the processor. It paints on the other cores once told to start, so after
    /// the first picture a frame is shown only just before the next one is painted, and the next frame's logic runs
    /// meanwhile instead of waiting for it. A graphics card works on its own anyway, and showing late would only hold
    /// the picture back a frame behind the monitor.
    /// </summary>
    private readonly bool isSoftware;

    /// <summary>Whether the first picture has been shown.</summary>
    private bool hasShown;

    /// <summary>Whether a frame has been painted that is still to be shown.</summary>
    private bool isPaintedUnshown;

    /// <summary>The icon's pixels, drawn on another thread while the game starts; set once they are ready.</summary>
    private Task<uint[]>? icon;

    private MainWindow(Xna.Point? fixedSize, Action<Xna.Point>? sized)
    {
        if (!Sdl.HasDisplay)
            throw new NoSuitableGraphicsDeviceException("there is no display");
        DisplayMode monitor = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        Xna.Point size = fixedSize
            ?? StartSizes.FirstOrDefault(
                each => each.X < monitor.Width && each.Y < monitor.Height * 0.9f,
                StartSizes[^1]
            );
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            // A window of a fixed size is one that times frames, and waits for no monitor.
            SynchronizeWithVerticalRetrace = fixedSize is null,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Kettlebrawl";
        Window.AllowUserResizing = true;
        // Setting up the graphics takes a good part of the launch: the game may go on with its first frame meanwhile.
        sized?.Invoke(size);
        ((Xna.IGraphicsDeviceManager)graphics).CreateDevice();

        // The window was made at a default size and then given its own. A software renderer learns of that only
        // when it next shows a frame, so one is shown while the window is still hidden: the first one that can be
        // seen then fills the window instead of a corner of it.
        GraphicsDevice.Present();
        isSoftware = Sdl.IsSoftwareRenderer;
        if (fixedSize is { } fixedAt)
            ShowUnlooped(fixedAt);

        keyboardAndMouse = new KeyboardAndMouse(Window);
        painter = new GpuPainter(GraphicsDevice);
        list = new DrawList(painter);
        fillList = () => SceneDrawing.Draw(list, GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
    }

    /// <summary>
    /// A window that its own loop never runs, as the bench's, is neither given its size nor shown by that loop: it
    /// would stay hidden at the default size and paint only a corner of each frame.
    /// </summary>
    private void ShowUnlooped(Xna.Point size)
    {
        // The manager applies only what was set since the device was made.
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.ApplyChanges();
        Sdl.ShowWindow(Window.Handle);
        GraphicsDevice.Present();
    }

    /// <summary>False when the computer surely has no display. Looking for one that is not there makes the window
    /// system's libraries print complaints of their own.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" }
            .Select(Environment.GetEnvironmentVariable)
            .All(string.IsNullOrEmpty);

    /// <summary>Null when the computer has no display or no OpenGL.</summary>
    /// <param name="fixedSize">A size to keep, with no vertical sync; by default the largest that fits the monitor.</param>
    /// <param name="sized">Told the size in pixels once it is settled, before the graphics are set up.</param>
    public static MainWindow? Open(Xna.Point? fixedSize = null, Action<Xna.Point>? sized = null)
    {
        if (!HasDisplay)
            return null;
        SystemMemory.ReturnLargeBlocks();
        try
        {
            return new MainWindow(fixedSize, sized);
        }
        catch (Exception error) when (error is not DllNotFoundException)
        {
            // MonoGame reports a missing OpenGL in several ways, a null reference among them.
            return null;
        }
    }

    /// <summary>Plays until the window is closed or the game quits, then lets the game save.</summary>
    /// <param name="start">The game, starting while the window opened.</param>
    public void Play(GameStart start)
    {
        try
        {
            Sdl.SetWindowMinimumSize(Window.Handle, SmallestSize.X, SmallestSize.Y);
            icon = Task.Run(DrawIcon);
            painter.WarmUp();
            list.Use(start.Wait()!);
            InputFeed.Devices = new DesktopDevices();
            Art.ReadAhead();
            Run();
        }
        finally
        {
            Runtime.Quit();
            list.Dispose();
            painter.Dispose();
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        int due = pacer.FramesDue(gameTime.ElapsedGameTime);
        if (due == 0)
        {
            ShowPainted();
            SuppressDraw();
            Thread.Sleep(1);
            return;
        }

        keyboardAndMouse.Poll();
        if (IsActive)
            DesktopDevices.PollGamepad();
        bool togglesFullScreen = false;
        for (; due > 0; due--)
        {
            Runtime.Frame(due == 1 ? fillList : null);
            togglesFullScreen |= Input.Pressed(Key.F11) || (Input.Held(Key.Alt) && Input.Pressed(Key.Enter));
        }
        if (togglesFullScreen)
        {
            ShowPainted();
            graphics.ToggleFullScreen();
        }
        if (icon is { IsCompleted: true })
        {
            Sdl.SetIcon(Window.Handle, icon.Result, IconSide);
            icon = null;
        }
        if (Runtime.QuitRequested)
            Exit();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        ShowPainted();
        painter.Paint(list);
    }

    protected override void EndDraw()
    {
        if (PaintsAhead)
            StartPainting();
        else
            base.EndDraw();
        hasShown = true;
    }

    private bool PaintsAhead => isSoftware && hasShown;

    /// <summary>Lets the renderer paint what it was given, to be shown before the next frame is painted.</summary>
    private void StartPainting()
    {
        Sdl.FlushGl();
        isPaintedUnshown = true;
    }

    private void ShowPainted()
    {
        if (!isPaintedUnshown)
            return;
        isPaintedUnshown = false;
        GraphicsDevice.Present();
    }

    /// <summary>The size of the window's inside, in pixels.</summary>
    public Xna.Point Size => Window.ClientBounds.Size;

    /// <summary>Batches, and so draw calls, in the frame painted last.</summary>
    public int DrawCalls => list.Batches.Count;

    /// <summary>Fills the draw list with what the scenes show; given to a frame as its drawing.</summary>
    public Action FillList => fillList;

    /// <summary>Paints the draw list outside the window's own loop, and shows it as that loop would.</summary>
    public void PaintNow()
    {
        ShowPainted();
        painter.Paint(list);
        if (PaintsAhead)
            StartPainting();
        else
            GraphicsDevice.Present();
        hasShown = true;
    }

    protected override void OnActivated(object sender, EventArgs args) => SetFocus(true);

    protected override void OnDeactivated(object sender, EventArgs args) => SetFocus(false);

    private static void SetFocus(bool focused)
    {
        if (!Runtime.IsRunning)
            return;
        if (!focused)
            InputFeed.ReleaseAll();
        Runtime.SetFocus(focused);
    }

    private static uint[] DrawIcon()
    {
        var area = new Rect(0f, 0f, IconSide, IconSide);
        using Picture picture = Picture.Of(IconSide, IconSide, canvas =>
            canvas.Sprite(Art.Get("app/icon"), area, Color.White)
        );
        uint[] pixels = new uint[IconSide * IconSide];
        for (int i = 0; i < pixels.Length; i++)
        {
            (float red, float green, float blue, float alpha) = picture[i % IconSide, i / IconSide];
            pixels[i] = new Xna.Color(red, green, blue, alpha).PackedValue;
        }
        return pixels;
    }
}
