namespace Kettlebrawl.Tests;

/// <summary>A bot that floats in an anti-gravity zone while its way leads on.</summary>
public sealed class BotFloatTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>The commander's loop period: each step asks for a way again unless the bot is busy on one.</summary>
    private const float Step = 0.7f;

    /// <summary>
    /// On the winter arena's right bridge, with its chest on the planks and its legs through them, as a bot that
    /// floated up from under the bridge in a zone can end: the zone still holds it while its own gravity pulls the
    /// chest onto the planks. Its way leads down to the ground below.
    /// </summary>
    [Fact]
    public void ABotFloatingWithItsLegsThroughABridgeDropsThroughItAndGoesOnItsWay()
    {
        MapData map = MapData.Of("Arena_winter");
        Ledge bridge = map.Bridges.Single(ledge => ledge.Left == 92f && ledge.Top == 31f);
        Bot bot = Game.StageABot(
            map,
            new Vector2(104f, bridge.Top + 2f - FighterRig.StandingHeight),
            HeroType.TemperedSamurai
        );
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        // Sunk by two and a half units, so that the planks run between its chest and its feet.
        Game.SetDown(bot, bot.Node.Position - new Vector2(0f, 2.5f));
        bot.GravityPack();
        Game.Seconds(1f);
        Vector2 below = new Vector2(104f, map.Ground.Single(ground => ground.Spans(104f)).Top) + Lift;

        float seconds = 0f;
        for (; seconds < 10f && bot.Node.Position.Y > bridge.Top - 2f; seconds += Step)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(below, null, 1f, false);
            Game.Seconds(Step);
        }

        Assert.True(bot.Node.Position.Y < bridge.Top - 2f, $"stayed at {bot.Node.Position} for {seconds} s");
        // The bridge holds it again once it is through.
        Game.Seconds(2f);
        Collider planks = Scenes.FindAll<BoxCollider>().Single(box => box.OneWay && box.Node.Position == bridge.Center);
        Assert.DoesNotContain(bot.Node.GetAllInChildren<Collider>(includeInactive: true), own => own.Ignores(planks));
    }

    /// <summary>
    /// A bot on a jet pack in Sunny Cove's lagoon, against the west shore's wall, bound for a gem on the middle island,
    /// flies up past the wall's top and on to the gem. It was led as a walker is, from the floor under it: up to the
    /// shore's edge, then on up to the bridge over it; a way's end counts as reached by x, so each way ended at once
    /// beside the wall, and the next, asked from halfway up, led back down to the shore's edge. It rose and sank by
    /// the wall for as long as the pack lasted.
    /// </summary>
    [Theory]
    [InlineData(-29.9f)]
    [InlineData(-29f)]
    public void ABotOnAJetPackByTheShoresWallFliesUpAndOnToTheGem(float x)
    {
        MapData map = MapData.Of("Arena_summer");
        Bot bot = Game.StageABot(map, new Vector2(x, map.Ground.Single(ground => ground.Spans(x)).Top), pooled: true);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        // As the jet pack's pickup does: its action every physics step for its time, then its end.
        Node flame = bot.ChestRB().Node.Child("flame");
        bot.boostCounter!.CountBoost(bot.DjetPack, 15f, bot.DjetPackEnd, flame);

        Vector2 gem = new(-14.5f, 25.4f);
        Assert.True(Game.WalkABotTo(bot, gem, 5f), $"stood at {bot.Node.Position}");
    }
}
