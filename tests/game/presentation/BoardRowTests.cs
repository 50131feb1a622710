/*
 * Checks the result rows that list fighters after and during a match. Row instantiates a template
 * on a canvas in a fresh scene, Record makes the fighter's data, and the row's own method fills
 * its labels from it. Ranks in the data count from zero while the labels count from one.
 */
namespace Kettlebrawl.Tests;

public sealed class BoardRowTests : GameTest
{
    /// <summary>
    /// The last value sets both the red and the blue channel of the local player's name: 0 gives
    /// green and 1 gives white. Only the local row in the team mode turns green. For other fighters
    /// the value is not used, as white is expected.
    /// </summary>
    [Theory]
    [InlineData(EventModeData.PlayMode.TeamV3, false, "Ultramarine Pe...", 1f)]
    [InlineData(EventModeData.PlayMode.TeamV3, true, "Ultramarine Pe...", 0f)]
    [InlineData(EventModeData.PlayMode.BattleRoyal, true, "Ultramarine Pe...", 1f)]
    public void ABoardRowNamesItsFighterAndMarksThePlayer(
        EventModeData.PlayMode mode,
        bool local,
        string name,
        float blue
    )
    {
        PlayerGlobalSettings.Instance.playIndex = (int)mode;
        RankResultItem row = Row(ResultRowTemplates.RankRow("Row", 600f, 84f)).Get<RankResultItem>()!;
        row.Init(Record(local, rank: 2));

        // The 26-character name is cut to its first 14 characters plus three dots; the summary row
        // below cuts it shorter, after "Ultramarine".
        Assert.Equal(name, row.playerNameText.Text);
        Assert.Equal("3", row.rankText.Text);
        Color expected = local ? new Color(blue, 1f, blue, 1f) : Color.White;
        Assert.Equal(expected, row.playerNameText.Color);
    }

    /// <summary>
    /// Zero takes a plus sign like a gain does, while a loss brings its own minus.
    /// </summary>
    [Theory]
    [InlineData(0, "+0")]
    [InlineData(12, "+12")]
    [InlineData(-7, "-7")]
    public void TheSummaryShowsTheCupChangeWithItsSign(int change, string shown)
    {
        playerRankInfoV9 row = Row(ResultRowTemplates.SummaryRow).Get<playerRankInfoV9>()!;
        HealthDamageManager.PlayerInfo record = Record(local: true, rank: 0);
        record.resultScore = change;
        row.InitPlayer(record);
        Assert.Equal(shown, row.resultScoreText.Text);
        Assert.Equal("Ultramarine...", row.playerNameText.Text);
        Assert.Equal("RANK 1", row.rankText.Text);
    }

    [Fact]
    public void ALiveRowStaysThreeSecondsAfterItsLastUpdate()
    {
        realTimeRank row = Row(ResultRowTemplates.LiveRow).Get<realTimeRank>()!;
        row.SetPlayerInfo(Record(local: false, rank: 0));
        Game.Seconds(2f);
        row.SetPlayerInfo(Record(local: false, rank: 0));
        // Four seconds after the first update but only two after the second, so the row still
        // stands only if the update restarted its time. 1.2 seconds more make 3.2 since the last
        // update, past the limit of three.
        Game.Seconds(2f);
        Assert.True(row.Node.Active);
        Game.Seconds(1.2f);
        Assert.False(row.Node.Active);
    }

    [Fact]
    public void ALiveRowFitsItsNumbersOnceTheyGrow()
    {
        realTimeRank row = Row(ResultRowTemplates.LiveRow).Get<realTimeRank>()!;
        HealthDamageManager.PlayerInfo record = Record(local: false, rank: 8);
        // Two- and three-digit figures are wider than a fresh row's, and the survey reports text
        // that no longer fits.
        record.killCount = 12;
        record.deathCount = 10;
        record.coin = 250;
        row.SetPlayerInfo(record);
        Assert.Equal("9", row.rankText.Text);
        Assert.Empty(Game.Survey().TextFaults());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(250, true)]
    public void ALiveRowShowsCoinsOnlyOnceTheFighterHoldsSome(int coins, bool shown)
    {
        realTimeRank row = Row(ResultRowTemplates.LiveRow).Get<realTimeRank>()!;
        HealthDamageManager.PlayerInfo record = Record(local: false, rank: 0);
        (record.killCount, record.coin) = (3, coins);
        row.SetPlayerInfo(record);
        Assert.Equal(shown, Game.Survey().Texts.Exists(text => text.Label == row.coinText));
        Assert.True(Game.Survey().Texts.Exists(text => text.Label == row.killText));
        // The capsule ends a little after the last figure that it shows.
        Label last =
            shown ? row.coinText
            : row.deathCountHolder!.Active ? row.deathText
            : row.killText;
        float tail = row.layoutHolder!.ScreenRect.Max.X - last.ToScreen(last.TextRect).Max.X;
        // The lower bound keeps the figure inside the capsule and the upper one, twice the text's
        // height, keeps a hidden figure from leaving an empty tail.
        Assert.InRange(tail, 0f, last.ToScreen(last.TextRect).Size.Y * 2f);
        Assert.Empty(Game.Survey().TextFaults());
    }

    /// <summary>
    /// Stage runs the callback before it returns, so the node is set by then. Each call stages a
    /// new scene, so a test works with one row at a time.
    /// </summary>
    private Node Row(Template template)
    {
        Node row = null!;
        Game.Stage(scene => row = template.Instantiate(scene.AddCanvas("Board").Node));
        return row;
    }

    private static HealthDamageManager.PlayerInfo Record(bool local, int rank) =>
        new()
        {
            playerName = "Ultramarine Penguin Knight",
            isLocalPlayer = local,
            rank = rank,
            isWin = true,
        };
}
