namespace Kettlebrawl.Desktop;

/// <summary>
/// Starts the game on another thread while the window opens. Once the window and the sound card are open, it plays
/// the first frame there, which builds the title screen, and has every core rasterise the art of its first picture.
/// </summary>
internal sealed class GameStart
{
    private readonly TaskCompletionSource<Microsoft.Xna.Framework.Point?> window = new();
    private readonly Task<PreparedArt?> starting;

    public GameStart(RuntimeOptions options) => starting = Task.Run(() => Start(options));

    /// <param name="size">Where the first picture is shown; null when there is no window, and nothing is played.</param>
    public void WindowOpened(Microsoft.Xna.Framework.Point? size) => window.TrySetResult(size);

    /// <summary>Waits for the first frame, and passes on what went wrong in starting.</summary>
    /// <returns>The first picture's art, being rasterised; null without a window.</returns>
    public PreparedArt? Wait() => starting.GetAwaiter().GetResult();

    private async Task<PreparedArt?> Start(RuntimeOptions options)
    {
        KettlebrawlGame.Launch(options);

        // Whatever the first frame plays must be heard.
        if (await window.Task is not { } size)
            return null;
        Runtime.Frame();
        return PreparedArt.OfScenes(size.X, size.Y);
    }
}
