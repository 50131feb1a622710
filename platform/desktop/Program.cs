using System.Runtime.InteropServices;
using Kettlebrawl.Desktop;

// What the last launch compiled is compiled again on other cores from here on.
CompileAhead.Begin(Path.Combine(Kettlebrawl.Services.DataFolder.Root, "compiled"));

// The SVG reader loads while the window opens.
_ = Task.Run(Art.WarmUp);

if (!MainWindow.HasDisplay)
    return NoWindow();

// The sound card opens first: the game starts at once on another thread, and whatever its first frame plays must be
// heard.
using Speakers? speakers = Speakers.Open();
var start = new GameStart(
    new RuntimeOptions
    {
        Arguments = args,
        Seed = Environment.TickCount,
        Logger = new ConsoleLog().Write,
    }
);
try
{
    if (MainWindow.Open(sized: size => start.WindowSized(size)) is not { } window)
    {
        start.WindowSized(null);
        start.Wait();
        Runtime.Quit();
        return NoWindow();
    }

    // Being told to stop is like closing the window: the game saves first.
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
    using (window)
        window.Play(start);
    return 0;
}
catch (DataException error)
{
    Console.Error.WriteLine($"Kettlebrawl cannot start: {error.Message}");
    return 1;
}

static int NoWindow()
{
    Console.Error.WriteLine("Kettlebrawl cannot open its window: it needs a display with OpenGL.");
    return 1;
}

static void QuitInGoodOrder(PosixSignalContext signal)
{
    signal.Cancel = !Runtime.QuitRequested;
    Runtime.RequestQuit();
}
