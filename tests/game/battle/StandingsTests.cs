/*
 * Checks how fighters are ranked and how results are put into numbers, bars and captions. Most
 * tests hand made-up records or plain values straight to the ordering and formatting functions.
 * One plays a whole battle instead: it forces knockouts through Blows.Fell, waits for the board,
 * and compares its rows with the ledger's list of players.
 */
namespace Kettlebrawl.Tests;

using Record = HealthDamageManager.PlayerInfo;

public sealed class StandingsTests : GameTest
{
    private static Record Fighter(
        string name,
        int kills = 0,
        int deaths = 0,
        int gems = 0,
        float timePlay = 0f,
        bool dead = false
    ) =>
        new()
        {
            playerName = name,
            killCount = kills,
            deathCount = deaths,
            gem = gems,
            timePlay = timePlay,
            isDead = dead,
        };

    /// <summary>
    /// List.Sort does not keep the order of equal items, so the records passed in must differ under
    /// the given order for the result to be certain.
    /// </summary>
    private static string[] Sorted(Comparison<Record> order, params Record[] records)
    {
        List<Record> list = [.. records];
        list.Sort(order);
        return [.. list.Select(record => record.playerName)];
    }

    [Fact]
    public void KillsCountNetOfDeathsAndGemTeamsPutTheQuietFirst()
    {
        // The balances are 6 - 1 = 5, 4 - 0 = 4 and 5 - 2 = 3, so five kills rank below four.
        Assert.Equal(
            ["six-one", "four-nil", "five-two"],
            Sorted(
                HealthDamageManager.KillingV1Order,
                Fighter("five-two", kills: 5, deaths: 2),
                Fighter("four-nil", kills: 4),
                Fighter("six-one", kills: 6, deaths: 1)
            )
        );
        // Gems are equal here, so the rest decides: one kill comes before three, and of the two
        // with three kills the one with more deaths comes first.
        Assert.Equal(
            ["quiet", "busy-fallen", "busy"],
            Sorted(
                HealthDamageManager.DiamondV3Order,
                Fighter("busy", kills: 3, gems: 2),
                Fighter("quiet", kills: 1, gems: 2),
                Fighter("busy-fallen", kills: 3, deaths: 2, gems: 2)
            )
        );
    }

    /// <summary>
    /// Mayhem ranks by knockouts net of deaths: a player with more knockouts than most but more deaths still can rank
    /// below fighters with none, so every row of its board shows both, and the balance falls down the board.
    /// </summary>
    [Fact]
    public void TheKnockoutBoardShowsDeathsSoThatItsOrderReads()
    {
        Game.LaunchSeasoned();
        // A short clock brings the board on soon; the fight is the same.
        Game.ChooseMode(PlayType.KillingV1).playModeTime = 30f;
        Game.Click("PLAY");
        Game.UntilFight(60f);

        HealthDamageManager ledger = HealthDamageManager.instance!;
        Target self = Player.LocalPlayerInstance!.Get<Target>()!;
        // The bots fight on meanwhile, so the player fells whoever is still standing.
        int felled = 0;
        // The keys are copied first, because a dictionary that changes during the loop could break
        // it. A blow that fells nobody returns false and is not counted, so the loop goes on to
        // the next rival.
        foreach (Target rival in ledger.healthDict.Keys.Where(target => target != self).ToList())
            if (felled < 2 && Blows.Fell(self, rival))
                felled++;
        Assert.Equal(2, felled);
        // A fallen player comes back as a new fighter once the countdown is over.
        static Target? Me() => Player.LocalPlayerInstance.IfExists()?.Get<Target>();
        // Me() is asked again at each use, since the fighter held in self is gone after the first
        // fall. Each round waits until the player is alive and the countdown is off the screen, so
        // that three separate deaths are recorded.
        for (int falls = 0; falls < 3; falls++)
        {
            Game.Until(() => Me() is { health.health: > 0f } && !Game.Shows("BACK IN"), 20f);
            Target rival = ledger.healthDict.Keys.First(target => target != Me() && target.health.health > 0f);
            Assert.True(Blows.Fell(rival, Me()!));
        }
        Game.UntilText("CONTINUE", 60f);

        List<RankResultItem> rows = [.. ledger.rankTran!.Children.Select(row => row.Get<RankResultItem>()!)];
        Assert.Equal(ledger.ListPlayerInfo.Count, rows.Count);
        Assert.All(rows, row =>
            Assert.True(row.deathHolderUI!.Node.ActiveInScene && row.killHolderUI!.Node.ActiveInScene)
        );
        // Two knockouts and three deaths give -1, which belongs below a row with none of either.
        int[] balances = [.. rows.Select(row => int.Parse(row.killText.Text) - int.Parse(row.deathText!.Text))];
        Assert.Equal(balances.OrderDescending(), balances);
        // Rows stand in the same order as ListPlayerInfo, so the index of the local record finds
        // its row.
        RankResultItem mine = rows[ledger.ListPlayerInfo.FindIndex(record => record.isLocalPlayer)];
        HealthDamageManager.PlayerInfo own = ledger.GetLocalPlayerInfo()!;
        // Bots may fell the player too, so three is the least and not the exact count.
        Assert.InRange(own.deathCount, 3, int.MaxValue);
        Assert.Equal($"{own.killCount} {own.deathCount}", $"{mine.killText.Text} {mine.deathText!.Text}");
        Assert.Empty(Game.Survey().TextFaults());
    }

    [Fact]
    public void SurvivorsRankAboveTheFallenWhoRankByHowLongTheyLasted()
    {
        Record survivor = Fighter("survivor", timePlay: 0f);
        Record killer = Fighter("killer", kills: 8, timePlay: 50f, dead: true);
        Record lasted = Fighter("lasted", timePlay: 90f, dead: true);
        // The survivor leads despite a play time of 0; among the fallen, 90 seconds beat 50, and
        // eight kills do not help.
        Assert.Equal(
            ["survivor", "lasted", "killer"],
            HealthDamageManager.SurvivorOrder([killer, lasted, survivor]).Select(record => record.playerName)
        );
    }

    [Theory]
    [InlineData(59.5f, 60)]
    [InlineData(58.5f, 58)]
    [InlineData(0.4f, 0)]
    public void TheClockRoundsHalvesToEven(float left, int shown) =>
        Assert.Equal(shown, ResultsHandler.SecondsShown(120f, 120f - left));

    /// <summary>
    /// The fill is the share of the way between two thresholds: level 3 runs from 10 to 30 cups, so
    /// 20 cups give (20 - 10) / (30 - 10) = 0.5. Level 35 has a full bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(35, 9000, 1f)]
    [InlineData(3, 20, 0.5f)]
    [InlineData(2, 0, 0f)]
    [InlineData(2, 9, 0.9f)]
    [InlineData(1, 5, 0.5f)]
    public void TheHeroBarFillsFromOneLevelsCupsToTheNext(int level, int score, float fill) =>
        Assert.Equal(fill, RankBadge.HeroLevelFill(level, score), 3);

    [Theory]
    [InlineData(3, 12, "12/30")]
    [InlineData(1, 0, "0/10")]
    [InlineData(35, 9000, "9000")]
    [InlineData(2, 10, "LEVEL 3 READY")]
    [InlineData(1, 14, "LEVEL 2 READY")]
    public void TheHeroBarCountsCupsAgainstTheNextLevel(int level, int score, string caption) =>
        Assert.Equal(caption, RankBadge.HeroLevelCaption(level, score));

    [Theory]
    [InlineData(12, "+12")]
    [InlineData(0, "0")]
    [InlineData(-7, "-7")]
    public void TheBadgeSignsOnlyGains(int cups, string shown) => Assert.Equal(shown, RankBadge.SignedCups(cups));

    [Fact]
    public void ABattleRaisesTheLevelOnceAndKeepsTheRest()
    {
        // 40 + 30 = 70 pays 50 for level 5 and leaves 20; then 20 + 500 = 520 pays 100 for level 6
        // and leaves 420. A call raises the level once, however much is left.
        var record = new PlayerGlobalSettings { level = 4, exp = 40f };
        RankBadge.AddExperience(record, 30);
        Assert.Equal((5, 20f), (record.level, record.exp));
        RankBadge.AddExperience(record, 500);
        Assert.Equal((6, 420f), (record.level, record.exp));
    }

    [Fact]
    public void AnOnlineSeriesWalksTheMapsInTurnAndStartsAgainOnceAllArePlayed()
    {
        string[] scenes = ["a", "b", "c"];
        // NextMap changes this set, so the three calls depend on their order. Once the last map is
        // played the set starts over with just that map in it.
        HashSet<int> played = [];
        Assert.Equal(1, ResultsHandler.NextMap(scenes, 0, played, random: false));
        Assert.Equal(2, ResultsHandler.NextMap(scenes, 1, played, random: false));
        Assert.Equal(0, ResultsHandler.NextMap(scenes, 2, played, random: false));
        Assert.Equal([2], played);

        // With maps 0 and 1 played, 2 is the one left, so even a random draw has a certain result.
        HashSet<int> drawn = [0, 1];
        Assert.Equal(2, ResultsHandler.NextMap(scenes, 1, drawn, random: true));
    }
}
