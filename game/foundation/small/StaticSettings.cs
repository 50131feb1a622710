namespace Kettlebrawl.Foundation;

/// <summary>What every part of a battle may know about the match.</summary>
public static class StaticSettings
{
    public static bool GameHasBots;
    public static bool IsGameStarted;
    public static int botCount;
}
