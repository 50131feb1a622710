namespace Utility;

/// <summary>Questions that the menus ask about the build and the player.</summary>
public static class Extensions
{
    private const int FirstLevels = 5;

    public static bool IsEditor() => false;

    public static bool FirstFiveLevelsEnd() =>
        LoadManager.LoadBinary(new AIEasy(), "AIEasy", PathManager.persistentDataPath + "/").gameWithBotPlayed
        >= FirstLevels;
}
