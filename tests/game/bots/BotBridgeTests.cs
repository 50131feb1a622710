namespace Kettlebrawl.Tests;

/// <summary>A bot whose way crosses a bridge on the thin-ice arena, sent as its commander sends it.</summary>
public sealed class BotBridgeTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    [Fact]
    public void ABotWhoseWayLeadsDownPastABridgesEndWalksOffTheEndRatherThanDroppingOntoTheIce()
    {
        MapData map = MapData.Of("Duel_Ice");
        Bot bot = Game.StageABot(map, new Vector2(8f, 44f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        // From the top bridge down onto the one at 34, and on to the island past its end.
        Vector2 island = new Vector2(59f, 16f) + Lift;
        bool crossed = false;
        float lowestUnder = float.MaxValue;
        for (float t = 0f; t < 20f && Vector2.Distance(bot.Node.Position, island) > 3f; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(island, null, 1f, true);
            for (int frame = 0; frame < 42; frame++)
            {
                Game.Frames();
                Vector2 at = bot.Node.Position;
                crossed |= at.X is > 20f and < 40f && at.Y > 34f;
                if (at.X is > 20f and < 40f)
                    lowestUnder = MathF.Min(lowestUnder, at.Y);
            }
        }

        Assert.True(crossed, "never stood on the bridge");
        Assert.True(lowestUnder > 30f, $"dropped under the bridge to {lowestUnder}");
        Assert.True(Vector2.Distance(bot.Node.Position, island) <= 3f, $"stood at {bot.Node.Position}");
    }
}
