namespace Project.SceneManager;

/// <summary>The scenes of the map pack, by index.</summary>
public static class SceneManager
{
    private static LevelPack Pack => GlobalController.instance.gameSettings.pvpLevels;

    public static string GetScene(int index) => Pack.SceneNames[index];

    public static string GetTutScene() => Pack.SceneForTut;

    /// <summary>Notes in the player's record that a scene has been played.</summary>
    public static void AddScene(string sceneName)
    {
        PlayerGlobalSettings.Instance.levelsPlays.Add(sceneName);
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
    }
}
