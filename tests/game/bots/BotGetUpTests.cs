namespace Kettlebrawl.Tests;

/// <summary>A bot knocked down on the west block of the spring arena, standing idle there with no way to follow.</summary>
public sealed class BotGetUpTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    public enum Knock
    {
        /// <summary>Glued where it stands: it slumps onto the block until the glue lets go.</summary>
        GluedStanding,

        /// <summary>Glued at the top of a jump: it falls back onto the block limp.</summary>
        GluedMidJump,

        /// <summary>Laid on the block with its legs turned up over its chest.</summary>
        Folded,

        /// <summary>Thrown down onto the block from high.</summary>
        ThrownDown,
    }

    /// <summary>
    /// However it came down, the bot stands up again by itself once it is free, without a walking step: nothing leaves
    /// a living bot lying folded on the floor.
    /// </summary>
    [Theory]
    [InlineData(Knock.GluedStanding)]
    [InlineData(Knock.GluedMidJump)]
    [InlineData(Knock.Folded)]
    [InlineData(Knock.ThrownDown)]
    public void AKnockedDownBotStandsUpAgainOnceItIsFree(Knock knock)
    {
        MapData map = MapData.Of("Arena_spring");
        Rect block = map.Blocks.Single(found => found.X < 0f);
        Vector2 feet = new(block.Center.X, block.YMax);
        Bot bot = Game.StageABot(map, feet);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(1f);

        float lowest = float.MaxValue;
        void Watch(float seconds)
        {
            for (int frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            {
                Game.Frames();
                lowest = MathF.Min(lowest, bot.Node.Position.Y);
            }
        }
        switch (knock)
        {
            case Knock.GluedStanding or Knock.GluedMidJump:
                if (knock == Knock.GluedMidJump)
                {
                    bot.Jump(Vector2.Right, null, 1f);
                    Game.Until(() => bot.iBalance.chestRb.Velocity.Y <= 0f, 2f);
                }
                bot.alive = false;
                bot.DisableGlueEffect(bot.Node.Child("Glue"), 2.5f);
                Watch(2.5f);
                break;
            case Knock.Folded:
                foreach (Body body in bot.bodyRB.Where(body => body != bot.iBalance.chestRb))
                    body.Node.Rotation = 150f;
                bot.Node.Position = feet + new Vector2(0f, FighterRig.ChestSize.Y / 2f);
                break;
            case Knock.ThrownDown:
                bot.Node.Position = feet + Lift * 5f;
                Game.Frames();
                bot.iBalance.chestRb.Velocity = new Vector2(0f, -60f);
                Watch(1f);
                break;
        }
        Assert.True(bot.alive, "the bot is still glued");
        Game.Seconds(1f);

        // It was down, its chest a unit and more lower than a standing one's, and it stands on the block again.
        Assert.True(lowest < feet.Y + Lift.Y - 1f || knock == Knock.Folded, $"never went down, lowest {lowest}");
        Assert.True(bot.iBalance.maintainHeight && bot.CheckGround(), $"lies at {bot.Node.Position}");
        Assert.InRange(bot.Node.Position.Y - feet.Y, Lift.Y - 0.5f, Lift.Y + 0.7f);
        Assert.InRange(bot.Node.Position.X, block.X, block.XMax);
    }
}
