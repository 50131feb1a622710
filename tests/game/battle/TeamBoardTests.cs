namespace Kettlebrawl.Tests;

public sealed class TeamBoardTests : GameTest
{
    [Theory]
    [InlineData(PlayType.DiamondV3)]
    [InlineData(PlayType.KillingV3)]
    public void TheTeamBoardFitsTotalsThatOutgrowTheirFirstDigit(PlayType type)
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        EventModeData.EventData mode = ScoreData.eventData.ListEvents.First(mode => mode.TypeIndex == type);
        // A short clock brings the board on soon; the fight is the same.
        mode.playModeTime = 25f;
        record.playMode = ScoreData.eventData.ListEvents.IndexOf(mode);
        record.playIndex = (int)mode.PlayIndex;
        Game.Click("PLAY");
        Game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true }, 60f);

        // The player's team fells its rivals again and again, so the team's kills reach two digits.
        Target self = Player.LocalPlayerInstance!.Get<Target>()!;
        while (HealthDamageManager.instance!.GetPlayerInfo(self)!.killCount < 12)
        {
            foreach (Target rival in HealthDamageManager.instance.healthDict.Keys.ToList())
                if (rival.teamID != self.teamID)
                    Blows.Fell(self, rival);
            Game.Seconds(0.2f);
        }
        Game.UntilText("CONTINUE", 60f);

        Assert.Empty(Game.Survey().TextFaults());
        HealthDamageManager ledger = HealthDamageManager.instance!;
        Assert.InRange(int.Parse(ledger.LeftKillV3Text!.Text), 10, 99);
        // Each total has room for all its digits at its own size, rather than shrinking beside its neighbours.
        Label[] totals =
        [
            ledger.LeftKillV3Text,
            ledger.LeftDeathV3Text!,
            ledger.LeftV3GemText!,
            ledger.RightKillV3Text!,
            ledger.RightDeathV3Text!,
            ledger.RightV3GemText!,
            ledger.LeftScoreText!,
            ledger.RightScoreText!,
        ];
        foreach (Label total in totals)
            Assert.True(total.Size.X >= total.NaturalWidth - 0.5f, $"{total.Text} is squeezed into {total.Size.X}");
    }
}
