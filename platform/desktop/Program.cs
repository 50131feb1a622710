using System.Runtime.InteropServices;
using Kettlebrawl.Desktop;

// The SVG reader loads while the window opens.
_ = Task.Run(Art.WarmUp);

if (MainWindow.Open() is not { } window)
{
    Console.Error.WriteLine("Kettlebrawl cannot open its window: it needs a display with OpenGL.");
    return 1;
}

// Being told to stop is like closing the window: the game saves first.
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
using (window)
{
    try
    {
        window.Play(
            new RuntimeOptions
            {
                Arguments = args,
                Seed = Environment.TickCount,
                Logger = new ConsoleLog().Write,
            }
        );
        return 0;
    }
    catch (DataException error)
    {
        Console.Error.WriteLine($"Kettlebrawl cannot start: {error.Message}");
        return 1;
    }
}

static void QuitInGoodOrder(PosixSignalContext signal)
{
    signal.Cancel = !Runtime.QuitRequested;
    Runtime.RequestQuit();
}
