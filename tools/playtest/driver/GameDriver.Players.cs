namespace Kettlebrawl.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Saves the record of a player who is past the tutorial, with cups for every mode and money to spend.</summary>
    public void Season()
    {
        var record = new PlayerGlobalSettings
        {
            tutorialsFinished = 3,
            customMenu = 8,
            isFinishedTut = true,
            level = 8,
            points = 5000,
            souls = 120,
            powerPoint = 200,
            cupPoint = 1500,
            totalCupPoint = 1500,
        };
        // Closing the game saves the live record, so this one must take its place.
        PlayerGlobalSettings.Instance = record;
        record.LoadSelectedCharacter();
        record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
    }

    /// <summary>Launches as a seasoned player and waits for the menu.</summary>
    public GameDriver LaunchSeasoned()
    {
        Season();
        Launch();
        UntilScene("Menu");
        Seconds(1.5f);
        return this;
    }
}
