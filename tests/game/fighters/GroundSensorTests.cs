namespace Kettlebrawl.Tests;

/// <summary>The ground sensor under a fighter's feet, on floors built as the maps build them.</summary>
public sealed class GroundSensorTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>
    /// The fall arena's bridge is ten planks side by side, so the feet touch the next plank before they leave the last.
    /// A fighter that walks across stands the whole way, and on the ground past the bridge's end.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFighterWalkingAcrossAPlankBridgeFeelsTheGroundAllTheWay(bool bot)
    {
        MapData map = MapData.Of("Arena_fall");
        Ledge span = map.Pieces.OfType<PlanksPiece>().Single().Span;
        Fighter fighter = Game.StageAFighter(map, bot, new Vector2(span.Left + 5f, span.Top));
        Game.Seconds(1f);

        // Past the bridge's end onto the ground beyond, which lies as high.
        float end = span.Right + 10f;
        List<string> floating = [];
        for (int frame = 0; frame < 300 && fighter.Node.Position.X < end; frame++)
        {
            if (fighter is Bot walking)
                walking.MovementSide(Vector2.Right, new Vector2(end, span.Top) + Lift, 0f, 1f);
            else
                Game.Hold(Key.D);
            Game.Frames();
            if (!fighter.CheckGround())
                floating.Add($"{fighter.Node.Position}");
        }
        Game.Release(Key.D);

        Assert.True(fighter.Node.Position.X >= end, $"stopped at {fighter.Node.Position}");
        Assert.True(floating.Count <= 3, $"felt no ground at {string.Join(", ", floating.Take(5))} and more");
    }

    /// <summary>
    /// Star Gates' top island with a crate on it: a bot whose way leads across over the crate stands on the island
    /// again once it is off the crate, rather than standing with folded legs on ground that it no longer feels.
    /// </summary>
    [Fact]
    public void ABotThatStepsOffACrateOntoTheIslandUnderItFeelsTheIsland()
    {
        MapData map = MapData.Of("Duel_Portals");
        Ledge island = map.Islands.MaxBy(ledge => ledge.Top)!;
        Bot bot = Game.StageABot(map, new Vector2(island.Left + 3.6f, island.Top), pooled: true, alsoBuild: _ =>
            ObstacleTemplates.Crate.Instantiate(new Vector2(island.Left + 8f, island.Top + 1.5f))
        );
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(1f);

        Vector2 across = new Vector2(island.Right - 3f, island.Top) + Lift;
        List<string> floating = [];
        for (float t = 0f; t < 8f && Vector2.Distance(bot.Node.Position, across) > 2f; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(across, null, 1f, true);
            for (int frame = 0; frame < 42; frame++)
            {
                Game.Frames();
                if (!bot.CheckGround())
                    floating.Add($"{bot.Node.Position}");
            }
        }

        Assert.True(Vector2.Distance(bot.Node.Position, across) <= 2f, $"stopped at {bot.Node.Position}");
        Assert.True(floating.Count <= 3, $"felt no ground at {string.Join(", ", floating.Take(5))} and more");
    }
}
