/*
 * Checks the coins of the pass at three levels: the refill sum by direct calls with chosen times,
 * the refill line's text in a launched menu, and the flow of earned coins in a staged scene that
 * holds only the manager and the play box.
 */
namespace Kettlebrawl.Tests;

public sealed class PlayBoxTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void RefillsComeEveryTwoHoursUpToTheReservoirsSize()
    {
        var record = new PlayerGlobalSettings { passCoin = 70 };
        var ten = new DateTime(2026, 3, 1, 10, 0, 0);

        // A new record has no refill time yet, so the first call adds nothing and only starts the
        // count at ten.
        Assert.Equal(0, playBoxSC.Refill(record, ten));
        Assert.Equal((70, ten), (record.passCoin, record.lastPassCoinTime));

        // By 15:30 two whole spans of two hours have passed. The stored time moves to 14:00, not
        // 15:30, so the remaining hour and a half counts towards the next refill.
        Assert.Equal(2, playBoxSC.Refill(record, ten.AddHours(5.5)));
        Assert.Equal((100, ten.AddHours(4)), (record.passCoin, record.lastPassCoinTime));

        // 13:00 lies before the stored 14:00: a clock that runs backwards neither gives nor takes
        // coins.
        Assert.Equal(0, playBoxSC.Refill(record, ten.AddHours(3)));
        Assert.Equal(100, record.passCoin);
    }

    [Fact]
    public void TheRefillLineOfAPassThatIsNotFullKeepsClearOfEveryOtherText()
    {
        Game.Season();
        Record.passCoin = 40;
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Game.Launch();
        Game.UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1.5f);

        Assert.Contains(Game.Survey().Texts, seen => seen.Text.Contains("coins in"));
        Assert.Empty(Game.Survey().TextFaults());
    }

    /// <summary>
    /// In the menu, 30 earned coins meet a reservoir of 12 and both end at 0; in the arena both
    /// stay untouched. The refill time is set to now, so that no refill mixes into these numbers.
    /// </summary>
    [Theory]
    [InlineData("MenuTest", 0, 0)]
    [InlineData("Arena_test", 30, 12)]
    public void EarnedCoinsReachThePassOnlyInTheMenuAndAsFarAsTheReservoirHolds(string scene, int left, int reservoir)
    {
        Game.LaunchSeasoned();
        (Record.getCoin, Record.passCoin, Record.lastPassCoinTime) = (30, 12, Clock.UtcNow);
        Game.Stage(
            built =>
            {
                built.Add("Pass").Add(new WarriorPassManager { init = true });
                built.Add("Box").Add(new playBoxSC());
            },
            scene
        );
        Game.Seconds(0.5f);

        Assert.Equal((left, reservoir), (Record.getCoin, Record.passCoin));
    }
}
