namespace Kettlebrawl.Tests;

/// <summary>A bot whose head lies on a bridge that hangs too low over it, on a flat stage with nothing else.</summary>
public sealed class BotHeadStuckTests : GameTest
{
    /// <summary>Low enough that a standing bot's head pokes up through the planks, high enough for its chest to pass.</summary>
    private const float LowBridge = 7.5f;

    private static MapData Flat(Ledge bridge) =>
        new()
        {
            Theme = "spring",
            Bounds = new Rect(-60f, 0f, 120f, 60f),
            Ground = [new Ledge(-60f, 60f, 0f)],
            Bridges = [bridge],
            Zone = new MapZone { Radius = 200f },
        };

    private static readonly Vector2 UnderTheBridge = new(0f, FighterRig.StandingHeight);
    private static readonly Vector2 InTheOpen = new(30f, FighterRig.StandingHeight);

    /// <summary>A bot that stands in the open once play has begun, left to itself.</summary>
    private Bot StandStill()
    {
        Bot bot = Game.StageABot(Flat(new Ledge(-20f, 5f, LowBridge)), new Vector2(InTheOpen.X, 0f));
        bot.commander!.Enabled = false;
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);
        return bot;
    }

    /// <summary>Seconds until the bot leaves the ground, or the whole span when it stays on it.</summary>
    private float SecondsUntilItJumps(Bot bot, float span)
    {
        float t = 0f;
        while (t < span && bot.iBalance.chestRb.Velocity.Y <= 10f)
        {
            Game.Frames();
            t += Time.Delta;
        }
        return t;
    }

    [Fact]
    public void ABotWhoseHeadLiesOnABridgeForTwoSecondsJumpsFreeOnce()
    {
        Bot bot = StandStill();
        BodyFixSC head = bot.Node.Find("head")!.Get<BodyFixSC>()!;
        Game.SetDown(bot, UnderTheBridge);

        float jumpedAfter = SecondsUntilItJumps(bot, 4f);

        Assert.InRange(jumpedAfter, 1.8f, 2.4f);
        Assert.True(head.stuckTime >= 2f, $"counted {head.stuckTime} s");
        int jumps = 1;
        bool wasRising = true;
        for (float t = 0f; t < 3f; t += Time.Delta)
        {
            Game.Frames();
            bool rising = bot.iBalance.chestRb.Velocity.Y > 10f;
            if (rising && !wasRising)
                jumps++;
            wasRising = rising;
        }
        Assert.Equal(1, jumps);
        // Straight up from standing, through the planks, onto them.
        Assert.True(bot.Node.Position.Y > LowBridge + 2f, $"came down under the bridge at {bot.Node.Position}");
        Assert.False(head.isOnBrdige, "the head still lies on the bridge");
    }

    [Fact]
    public void ABotWhoseHeadTouchesABridgeBrieflyStaysDownAndTheTimeAddsUpAtItsNextTouch()
    {
        Bot bot = StandStill();
        BodyFixSC head = bot.Node.Find("head")!.Get<BodyFixSC>()!;
        Game.SetDown(bot, UnderTheBridge);
        Assert.Equal(1f, SecondsUntilItJumps(bot, 1f), 0.05f);

        Game.SetDown(bot, InTheOpen);
        Assert.Equal(3f, SecondsUntilItJumps(bot, 3f), 0.05f);
        float counted = head.stuckTime;
        Assert.InRange(counted, 0.9f, 1.2f);

        Game.SetDown(bot, UnderTheBridge);
        float jumpedAfter = SecondsUntilItJumps(bot, 3f);
        Assert.InRange(jumpedAfter, 1.8f - counted, 2.4f - counted);
    }
}
