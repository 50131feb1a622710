namespace Kettlebrawl.Desktop;

/// <summary>
/// Starts the game on another thread while the window opens. As soon as the window's size is settled, and while its
/// graphics are still being set up, it plays the first frame, which builds the title screen, and has every core
/// rasterise the art of its first picture.
/// </summary>
internal sealed class GameStart
{
    private readonly TaskCompletionSource<Microsoft.Xna.Framework.Point?> window = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private readonly Task<PreparedArt?> starting;

    public GameStart(RuntimeOptions options) => starting = Task.Run(() => Start(options));

    /// <param name="size">
    /// Where the first picture is to be shown, in pixels; null when there is no window, and nothing is played.
    /// </param>
    public void WindowSized(Microsoft.Xna.Framework.Point? size) => window.TrySetResult(size);

    /// <summary>Waits for the first frame, and passes on what went wrong in starting.</summary>
    /// <returns>The first picture's art, being rasterised; null without a window.</returns>
    public PreparedArt? Wait() => starting.GetAwaiter().GetResult();

    private async Task<PreparedArt?> Start(RuntimeOptions options)
    {
        KettlebrawlGame.Launch(options);
        if (await window.Task is not { } size)
            return null;
        Runtime.Frame();
        return PreparedArt.OfScenes(size.X, size.Y);
    }
}
