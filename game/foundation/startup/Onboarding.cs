namespace Kettlebrawl.Foundation;

/// <summary>What the two onboarding stages of the player's record mean at start-up.</summary>
public static class Onboarding
{
    /// <summary>Up to this menu stage a player starts over with the tutorial.</summary>
    public const int LastResetStage = 3;

    /// <summary>The battle tutorial's stage once it has been played to its end.</summary>
    public const int TutorialPlayed = 2;

    /// <summary>The menu stage of a player with nothing left to be shown.</summary>
    public const int MenuLearned = 7;

    public static bool NeedsTutorial(PlayerGlobalSettings player) => player.customMenu <= LastResetStage;

    /// <summary>The player left in the middle, and what the onboarding handed out so far must not be handed out twice.</summary>
    public static bool WasAbandoned(PlayerGlobalSettings player) =>
        player.customMenu >= 1 && (player.tutorialsFinished < TutorialPlayed || NeedsTutorial(player));
}
