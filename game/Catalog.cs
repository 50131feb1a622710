namespace Kettlebrawl;

/// <summary>Everything that is loaded by name: scenes, and templates reached by path.</summary>
public static class Catalog
{
    /// <summary>Makes the game's content known to a freshly started engine.</summary>
    public static void Register()
    {
        RegisterScenes();
        RegisterTemplates();
    }

    private static void RegisterScenes() { }

    private static void RegisterTemplates() { }
}
