namespace Kettlebrawl;

/// <summary>The game as a host sees it: launch it, then call <see cref="Runtime.Frame"/> sixty times a second.</summary>
public static class KettlebrawlGame
{
    /// <summary>Starts the engine and everything that exists before the first scene.</summary>
    public static void Prepare(RuntimeOptions options)
    {
        Runtime.Start(options);
        Catalog.Register();
        AudioManager.Template.Instantiate();
    }

    /// <summary>Starts the game at its first scene.</summary>
    public static void Launch(RuntimeOptions options)
    {
        Prepare(options);
        // TODO: load the start-up scene.
    }
}
