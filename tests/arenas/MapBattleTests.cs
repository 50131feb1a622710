using Xunit.Abstractions;

namespace Kettlebrawl.Tests.Arenas;

/// <summary>
/// Every listed map, picked from the map list, in every mode of the board: bots play the battle from the loading
/// scene to its results while the player stands where it spawned.
/// </summary>
public sealed class MapBattleTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// Seconds of play within which every battle has ended: the timed modes run two and a half minutes at most, and a
    /// last-one-standing fight is closed in by the danger zone.
    /// </summary>
    private const float Limit = 900f;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static HealthDamageManager? Ledger => HealthDamageManager.instance.IfExists();

    public static TheoryData<string, int> MapsAndModes
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (string scene in MapLoader.BattleScenes)
            foreach (EventModeData.EventData mode in ScoreData.eventData.ListEvents)
                cases.Add(scene, mode.ModeIndex);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(MapsAndModes))]
    public void BotsPlayTheMapToItsResults(string scene, int modeIndex)
    {
        Game.LaunchSeasoned();
        EventModeData.EventData mode = ScoreData.eventData.GetEvent(modeIndex)!;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        (Record.playIndex, Record.playMode, Record.mapIndex) = (
            (int)mode.PlayIndex,
            modeIndex,
            Array.IndexOf(maps, scene) + 1
        );
        LevelManager.LoadGame(Record.playIndex);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.Until(
            () => Scenes.Active.Name == scene && Ledger is { allTargets: true } && StaticSettings.IsGameStarted,
            60f
        );
        int fighters = Ledger!.healthDict.Count;

        float dealtByBots = 0f;
        bool ended = Game.TryUntil(
            () =>
            {
                if (Ledger is { } ledger)
                    dealtByBots = MathF.Max(
                        dealtByBots,
                        ledger
                            .damageAmount.Where(pair => pair.Key.Exists() && pair.Key.bot is not null)
                            .Sum(pair => pair.Value.damageDealt)
                    );
                return Game.FindButton("Continue") is not null || Game.FindButton("Next") is not null;
            },
            Limit
        );
        output.WriteLine($"{scene} in mode {modeIndex}: {fighters} fighters, bots dealt {dealtByBots:0}");

        Assert.True(ended, $"{scene} in mode {modeIndex} never reached its results\n{Game.Describe()}");
        if (fighters > 2)
            Assert.True(dealtByBots > 0f, $"the bots of {scene} in mode {modeIndex} never hurt anyone");
    }
}
