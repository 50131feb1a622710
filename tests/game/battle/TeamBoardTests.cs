namespace Kettlebrawl.Tests;

public sealed class TeamBoardTests : GameTest
{
    [Theory]
    [InlineData(PlayType.DiamondV3)]
    [InlineData(PlayType.KillingV3)]
    public void TheScorePillAndTheTeamBoardFitTotalsThatOutgrowTheirFirstDigit(PlayType type)
    {
        Game.LaunchSeasoned();
        // A short clock brings the board on soon; the fight is the same.
        Game.ChooseMode(type).playModeTime = 25f;
        Game.Click("PLAY");
        Game.UntilFight(60f);

        // The player's team fells its rivals again and again, so the team's kills reach two digits.
        Target self = Player.LocalPlayerInstance!.Get<Target>()!;
        while (HealthDamageManager.instance!.GetPlayerInfo(self)!.killCount < 12)
        {
            foreach (Target rival in HealthDamageManager.instance.healthDict.Keys.ToList())
                if (rival.teamID != self.teamID)
                    Blows.Fell(self, rival);
            Game.Seconds(0.2f);
        }
        // The score pill counts along during the battle; its team totals have room for two digits.
        Game.Seconds(0.5f);
        StatTypeSC pill = StatTypeSC.instance!;
        Label[] counts =
            type == PlayType.KillingV3
                ? [pill.leftTeamKillText!, pill.leftTeamDeathText!, pill.rightTeamKillText!, pill.rightTeamDeathText!]
                : [pill.leftTeamGemText!, pill.rightTeamGemText!];
        if (type == PlayType.KillingV3)
            Assert.InRange(int.Parse(pill.leftTeamKillText!.Text), 10, 99);
        AssertRoomFor(counts);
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
        AssertRoomFor(totals);
    }

    private static void AssertRoomFor(Label[] counts)
    {
        foreach (Label count in counts)
            Assert.True(count.Size.X >= count.NaturalWidth - 0.5f, $"{count.Text} is squeezed into {count.Size.X}");
    }
}
