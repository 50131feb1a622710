using Kettlebrawl.Desktop;

// The SVG reader loads while the window opens.
_ = Task.Run(Art.WarmUp);

MainWindow window;
try
{
    window = new MainWindow();
}
catch (Exception error)
{
    string reason = error.GetBaseException().Message.ReplaceLineEndings(" ");
    Console.Error.WriteLine($"Kettlebrawl needs a display with OpenGL, and cannot open its window: {reason}");
    return 1;
}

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
