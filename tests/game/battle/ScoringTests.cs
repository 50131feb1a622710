/*
 * Checks the bot line-ups, level tables and payouts that ScoreData hands out. LineUp starts the
 * setup for a mode and runs the game until its sequence stops; the tests then read the results
 * from ScoreData and from the shared PlayerGlobalSettings record. Both outlive a scene, so a test
 * clears or sets what it depends on first.
 */
using PlayMode = Kettlebrawl.Battle.EventModeData.PlayMode;

namespace Kettlebrawl.Tests;

public sealed class ScoringTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Theory]
    [InlineData(PlayMode.FaceToFace, "1x1")]
    [InlineData(PlayMode.TeamV3, "0x2 1x3")]
    [InlineData(PlayMode.DualShowdown, "0x2 1x2 2x2 3x2")]
    [InlineData(PlayMode.BattleRoyal, "1x9")]
    public void ALineUpFillsItsTeamsAndOutlivesTheScene(PlayMode mode, string teams)
    {
        // The empty scene staged after the line-up replaces the one it ran in, so the checks below
        // see what survives a scene change.
        LineUp(mode);
        Game.Stage(_ => { });

        Assert.True(ScoreData.isSetBot);
        Assert.Equal(
            teams,
            string.Join(' ', ScoreData.instance.ListInfoData.Select(team => $"{team.Key}x{team.Value.Count}"))
        );
        foreach (var (team, bots) in ScoreData.instance.ListInfoData)
        {
            Assert.Equal(Record.LoadedBots[team], bots.Select(bot => bot.hero));
            Assert.All(bots, bot =>
            {
                Assert.Equal((team, team == 0 ? TargetType.Player : TargetType.Bot), (bot.teamID, bot.targetType));
                Assert.InRange(bot.health, 1122f, 1787f);
                // Power adds half the base attack per point, so the division brings it back to the
                // base: at power 2 the attack is doubled and is divided by 2.
                Assert.InRange(bot.attack / (1f + 0.5f * bot.power), 122f, 147f);
                Assert.InRange(bot.score, 0, 29);
            });
        }
    }

    [Fact]
    public void ADuelKeepsItsOpponentsHeroUntilTheReset()
    {
        LineUp(PlayMode.FaceToFace);
        HeroType first = ScoreData.GetBotData(1, 0).hero;
        LineUp(PlayMode.FaceToFace);
        Assert.Equal(first, ScoreData.GetBotData(1, 0).hero);

        // This setup is not waited for, so the reset lands right after its start. The second that
        // follows gives a leftover step time to fill the lists again, which the checks would
        // catch.
        ScoreData.instance.SetV9BotPlayers();
        ScoreData.instance.ResetData();
        Game.Seconds(1f);

        Assert.False(ScoreData.isSetBot);
        Assert.Empty(ScoreData.instance.ListInfoData);
        Assert.Empty(Record.LoadedBots);
    }

    [Fact]
    public void AHeroRisesOneLevelAtATimeAndNeverFalls()
    {
        // A row holds the cups to add, then the level and score expected afterwards, and the rows
        // build on each other: 9 and 91 make 100, and losing 500 stops at score 0 while level 3
        // stays.
        ScoreData.ClearCharacterScore();
        (int Cups, int Level, int Score)[] steps = [(0, 1, 0), (0, 2, 0), (9, 2, 9), (91, 3, 100), (-500, 3, 0)];
        foreach (var (cups, level, score) in steps)
        {
            ScoreData.SetCharacterScore(cups);
            CharacterObject hero = HeroTypeHelper.LoadHero(Record.selectedType);
            Assert.Equal((level, score), (hero.level, hero.score));
        }
    }

    [Fact]
    public void TheTablesHoldAtTheirEdgesAndBeyond()
    {
        Assert.Equal([0, 1, 1, 2, 2], new[] { 49, 50, 99, 100, 199 }.Select(ScoreData.GetRange));
        // Levels share a cost in bands: 111 and 120 both cost 4000, and 121 opens the next band at
        // 4500.
        Assert.Equal(
            [50, 50, 100, 3600, 4000, 4000, 4500],
            new[] { 0, 5, 6, 110, 111, 120, 121 }.Select(ScoreData.GetPlayerLevelExp)
        );
        Assert.Equal([1, 2, 34, 35], new[] { 9, 10, 1249, 9999 }.Select(ScoreData.GetCharacterLevel));
        Assert.Equal([10570, 16070], new[] { 30, 35 }.Select(ScoreData.GetLevelTotalScore));
        Assert.Equal(ScoreData.GetScoreV9(5000, 9), ScoreData.GetScoreV9(16069, 12));
        Assert.True(ScoreData.GetScoreV3(16069, true) > 0 && ScoreData.GetScoreV3(16069, false) < 0);
        Assert.True(ScoreData.GetScoreV6(16069, 0) > ScoreData.GetScoreV6(16069, 4));
        Assert.NotSame(ScoreData.GetLevelRankIcon(74), ScoreData.GetLevelRankIcon(75));
        Assert.Same(ScoreData.GetRankIcon(35), ScoreData.GetRankIcon(99));
    }

    [Theory]
    [InlineData(PlayMode.BattleRoyal, 1, false, 9, 3, 1, 1)]
    [InlineData(PlayMode.TeamV3, 1, true, 0, 8, 9, 10)]
    [InlineData(PlayMode.TeamV3, 5, false, 4, 3, 3, 5)]
    [InlineData(PlayMode.TeamV3, 6, false, 5, 1, 1, 3)]
    [InlineData(PlayMode.DualShowdown, 1, true, 1, 14, 6, 8)]
    [InlineData(PlayMode.DualShowdown, 1, false, 4, 6, 1, 3)]
    [InlineData(PlayMode.PVP, 1, true, 0, 3, 0, 0)]
    public void ABattlePaysByModeAndPlace(PlayMode mode, int level, bool won, int rank, int exp, int least, int most)
    {
        (Record.playIndex, Record.level) = ((int)mode, level);

        // The payout is drawn at random, so fifty draws are taken and both ends of the expected
        // range have to turn up.
        int[] coins = [.. Enumerable.Range(0, 50).Select(_ => ScoreData.GetPassCoin(won, rank))];

        Assert.Equal((exp, least, most), (ScoreData.GetGameExp(won, rank), coins.Min(), coins.Max()));
    }

    private void LineUp(PlayMode mode)
    {
        Sequence running = mode switch
        {
            PlayMode.TeamV3 => ScoreData.instance.SetV3BotPlayers(),
            PlayMode.DualShowdown => ScoreData.instance.SetV8BotPlayers(),
            PlayMode.BattleRoyal => ScoreData.instance.SetV9BotPlayers(),
            _ => ScoreData.instance.SetSingleBot(),
        };
        Game.Until(() => !running.Running, 1f);
    }
}
