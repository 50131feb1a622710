namespace Kettlebrawl.Tests;

/// <summary>Armed bots in the free-for-all that stand closer to their rival than their own gun is long.</summary>
public sealed class BotPointBlankTests : GameTest
{
    /// <summary>
    /// A bot with its gun in hand and a rival bot a step away, to either side: the held gun reaches past the rival,
    /// so shots that left the muzzle would start beyond it and fly off, and a gun turned about its own middle would
    /// swing from side to side. The rival stands still, with empty hands and its brain off.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    [InlineData(-1.25f)]
    public void ABotHurtsARivalThatStandsAStepAway(float apart)
    {
        (Bot bot, Bot rival) = Game.StageABotAndARival(EventModeData.PlayMode.BattleRoyal, 30f + apart);
        rival.commander!.Enabled = false;
        rival.gunPos!.Enabled = false;
        Game.ArmTheBot(bot, WeaponType.BlasterGun);
        // As after twenty battles: the bot aims without delay and without scatter.
        bot.commander!.assetManager.SetNormalSettings();
        bot.commander.targetForCombat = rival;
        float whole = rival.health;

        float gap = 0f;
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            Game.Frames();
            gap = MathF.Max(gap, MathF.Abs(bot.Node.Position.X - rival.Node.Position.X));
        }

        Assert.True(rival.health < whole, $"the rival, at most {gap:0.00} units away, kept its {whole:0}");
    }
}
