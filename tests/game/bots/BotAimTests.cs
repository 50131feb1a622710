namespace Kettlebrawl.Tests;

/// <summary>How an armed bot holds its gun on its combat target.</summary>
public sealed class BotAimTests : GameTest
{
    /// <summary>
    /// A bot with a long gun and a rival standing still a few gun lengths away, to either side: from frame to frame
    /// the aim stays on the rival. Aimed from the muzzle, which swings a gun's length out with the aim itself, it
    /// would chase itself up and down by tens of degrees every frame.
    /// </summary>
    [Theory]
    [InlineData(8f)]
    [InlineData(12f)]
    [InlineData(-8f)]
    public void ABotHoldsItsAimOnARivalThatStandsStill(float apart)
    {
        (Bot bot, Bot rival) = Game.StageABotAndARival(EventModeData.PlayMode.BattleRoyal, 30f + apart);
        Game.ArmTheBot(bot, WeaponType.ShotGun);
        bot.commander!.Enabled = false;
        bot.Enabled = false;
        rival.Enabled = false;
        bot.commander.targetForCombat = rival;
        Game.Frames(10);

        var angles = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            Game.Frames();
            Vector2 aim = bot.gunPos!.joystick;
            Assert.True(MathF.Sign(aim.X) == MathF.Sign(apart), $"the bot aimed along {aim}, away from its rival");
            angles.Add(MathF.Atan2(aim.Y, MathF.Abs(aim.X)) * 180f / MathF.PI);
        }

        float swing = angles.Zip(angles.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(swing < 3f, $"the aim swung by up to {swing:0} degrees from one frame to the next");
    }
}
