namespace Kettlebrawl;

/// <summary>The game as a host sees it: launch it, then call <see cref="Runtime.Frame"/> sixty times a second.</summary>
public static class KettlebrawlGame
{
    /// <summary>Starts the engine and what lives for the whole run, so that any scene can be loaded directly.</summary>
    public static void Prepare(RuntimeOptions options)
    {
        StartEngine(options);
        PersistentObjects.Create();
    }

    /// <summary>Starts the game at its first scene.</summary>
    public static void Launch(RuntimeOptions options)
    {
        StartScene.ReadAhead();
        StartEngine(options);
        Scenes.Load(StartScene.Name);
    }

    private static void StartEngine(RuntimeOptions options)
    {
        Runtime.Start(options);
        Runtime.Install(new StorageSystem());
        Layers.ApplyMatrix();
        Catalog.Register();
        AsyncFileManager.Initialize();
    }
}
