namespace Kettlebrawl.Tests;

/// <summary>A bot under the end of a bridge on the winter arena, beside the cliff up to the outer ground.</summary>
public sealed class BotCliffJumpTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>
    /// The cliff rises ten units from the valley beside the bridge's end. The jump carries the bot into the cliff at
    /// walking speed long before its feet are up; it rises along the cliff and walks on over the top, instead of hanging
    /// on the cliff's face until a hop gets it up or it falls back.
    /// </summary>
    [Theory]
    [InlineData(97f, 1f)]
    [InlineData(-97f, -1f)]
    public void ABotJumpsFromUnderABridgesEndOntoTheCliffTopBesideIt(float x, float side)
    {
        MapData map = MapData.Of("Arena_winter");
        Ledge top = map.Ground.Single(ground => ground.Spans(x + 8f * side));
        Bot bot = Game.StageABot(map, new Vector2(x, 0f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Vector2 goal = new Vector2(x + 9f * side, top.Top) + Lift;

        float? tookOff = null;
        // Past the cliff's edge, where the bridge's planks, which lie a little higher, do not reach.
        float edge = side > 0f ? top.Left : top.Right;
        bool OnTop() =>
            bot.CheckGround()
            && (bot.Node.Position.X - edge) * side > 1f
            && MathF.Abs(bot.Node.Position.Y - top.Top - Lift.Y) < 1f;
        for (float t = 0f; t < 6f && !OnTop(); t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            for (int frame = 0; frame < 42 && !OnTop(); frame++)
            {
                Game.Frames();
                if (tookOff is null && !bot.CheckGround())
                    tookOff = Time.Now;
            }
        }

        Assert.True(OnTop(), $"stood at {bot.Node.Position}");
        // A jump takes well under a second; hanging on the cliff's face, the bot waited a second before it hopped.
        Assert.InRange(Time.Now - tookOff!.Value, 0f, 0.8f);
    }
}
