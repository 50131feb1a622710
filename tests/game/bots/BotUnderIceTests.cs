using GraphNode = Kettlebrawl.Bots.Navigation.Node;

namespace Kettlebrawl.Tests;

/// <summary>A bot in the thin-ice arena's lake, under the ice, with one brick broken, sent up to the bank.</summary>
public sealed class BotUnderIceTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>
    /// It walks to the gap and jumps up through it. Standing at the gap's very edge, its head caught the next brick's
    /// corner; standing again after that, it waited on for a rise that had ended, since the pull that holds it up
    /// against the ice kept its chest moving upwards.
    /// </summary>
    [Theory]
    [InlineData(4, 5f, true)]
    [InlineData(5, -30f, false)]
    [InlineData(2, -20f, false)]
    public void ABotUnderTheIceGetsUpThroughTheBrokenBrickToTheBank(int brick, float x, bool armed)
    {
        MapData map = MapData.Of("Duel_Ice");
        Bot bot = Game.StageABot(map, new Vector2(x, map.Ground.Single(ground => ground.Spans(x)).Top), pooled: true);
        Scenes.FindNode($"Brick {brick}")!.Active = false;
        Game.Seconds(1f);
        if (armed)
        {
            ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
                true;
            Game.Seconds(0.5f);
            Assert.True(bot.IsBotHasGun());
        }
        StaticSettings.IsGameStarted = true;

        Vector2 bank = new Vector2(-44f, 4f) + Lift;
        Assert.True(Game.WalkABotTo(bot, bank, 20f), $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// No way leads through whole ice, up out of the lake or down to a gem in it: the graph led straight through the
    /// bricks, and a bot sent down stood on the ice over the gem for good, where it could never have it. With a brick
    /// broken the way down leads onto the gap, and the way up out to the ice beside it.
    /// </summary>
    [Theory]
    [InlineData(-60f, 4f, 0f, -6f, -1)]
    [InlineData(-38f, -6f, -44f, 4f, -1)]
    [InlineData(-60f, 4f, 0f, -6f, 2)]
    [InlineData(-38f, -6f, -44f, 4f, 2)]
    public void AWayGoesThroughTheIceOnlyWhereABrickIsBroken(float fromX, float fromY, float toX, float toY, int brick)
    {
        MapData map = MapData.Of("Duel_Ice");
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            MapNavigation.Build(scene, map);
        });
        if (brick >= 0)
            Scenes.FindNode($"Brick {brick}")!.Active = false;
        Game.Frames();

        var way = AINavMeshGenerator.pathfinder!.FindPath(
            new Vector2(fromX, fromY) + Lift,
            new Vector2(toX, toY) + new Vector2(0f, 0.9f),
            null,
            true,
            true
        );

        if (brick < 0)
        {
            Assert.Null(way);
            return;
        }
        // Brick 2 of ten spans -24 to -16: the way passes by it, onto the gap or up beside it.
        Assert.NotNull(way);
        Assert.Contains(way, point => point.X > -28f && point.X < -12f && point.Y > 4f);
    }

    /// <summary>
    /// A body low over the whole ice, crouched or small, is on the ice and has its way up to a rival on the middle
    /// island or to the bank. Its feet were reckoned a standing fighter's height under its body, below the ice's
    /// underside, so it counted as under the ice, where whole ice gives no way, and it stood there for good.
    /// </summary>
    [Theory]
    [InlineData(-30f, 5.5f, 7.2f, 27.8f)]
    [InlineData(0f, 5f, 7.2f, 27.8f)]
    [InlineData(30f, 5.4f, -10f, 27.8f)]
    [InlineData(20f, 5.5f, -60f, 8f)]
    public void ABodyLowOnTheWholeIceHasAWay(float x, float y, float toX, float toY)
    {
        MapData map = MapData.Of("Duel_Ice");
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            MapNavigation.Build(scene, map);
        });
        Game.Frames();

        var way = AINavMeshGenerator.pathfinder!.FindPath(new(x, y), new(toX, toY), null, true, false);

        Assert.NotNull(way);
        Assert.NotEmpty(way);
        Assert.True(way[0].Y > 4f, $"led to {way[0]}");
    }

    /// <summary>
    /// The bricks are walls to the graph while they stand: the points inside one are invalid and no link crosses it.
    /// A brick that breaks opens the graph there within a few of its ticks, with no fighter's death to ask for it.
    /// </summary>
    [Fact]
    public void ABrokenBrickOpensTheGraphWhereItWas()
    {
        MapData map = MapData.Of("Duel_Ice");
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            MapNavigation.Build(scene, map);
        });
        Game.Frames();
        AINavMeshGenerator graph = AINavMeshGenerator.instance!;
        // Brick 4 of ten spans -8 to 0; the lattice has a row in the bricks, two units under their top.
        GraphNode inside = graph.Grid.First(node => node.position.Y == 2f && MathF.Abs(node.position.X + 4f) <= 2f);
        GraphNode above = graph.Grid.Single(node => node.position == inside.position + new Vector2(0f, 4f));
        Assert.False(inside.valid);
        Assert.DoesNotContain(above.connections, node => node == inside);

        Scenes.FindNode("Brick 4")!.Active = false;
        Game.Seconds(1f);

        Assert.True(inside.valid);
        Assert.Contains(above.connections, node => node == inside);
    }

    /// <summary>
    /// A bot sent to a goal in the lake, as its commander sends it, gets there. From the bank, to a gem, it goes down
    /// through the one broken brick, far from the gem, and walks on under the ice. From the lake itself, to a fighter
    /// that it hunts, it walks along the lake's floor: it used to be led to the graph's points over the ice, and so
    /// went for the gap and jumped out.
    /// </summary>
    [Theory]
    [InlineData(-60f, 4f, 10f, -5.1f, true)]
    [InlineData(-30f, -6f, 20f, -2f, false)]
    public void ABotSentToAGoalInTheLakeGetsThere(float x, float y, float goalX, float goalY, bool exactEnd)
    {
        MapData map = MapData.Of("Duel_Ice");
        Bot bot = Game.StageABot(map, new Vector2(x, y), pooled: true);
        Scenes.FindNode("Brick 2")!.Active = false;
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        Vector2 goal = new(goalX, goalY);
        for (float t = 0f; t < 12f && Vector2.Distance(bot.Node.Position, goal) > 3f; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, exactEnd);
            Game.Seconds(0.7f);
        }

        Assert.True(Vector2.Distance(bot.Node.Position, goal) <= 3f, $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// A gem under whole ice, in the bot's sight, has no way to it: the bot passes it over for a while and goes for the
    /// rival on the bank. Its sight handed the gem back at every step, each way to it failed, and it stood on the bank.
    /// </summary>
    [Fact]
    public void ABotPassesOverAGemUnderWholeIceAndFightsTheRival()
    {
        MapData map = MapData.Of("Duel_Ice");
        Fighter rival = null!;
        Bot bot = Game.StageABot(map, new Vector2(-50f, 4f), pooled: true, alsoBuild: scene =>
            rival = GameDriver.SpawnAFighter(scene, false, new Vector2(-80f, 4f))
        );
        PickupTemplates.Gem.Instantiate(new Vector2(-30f, -5.1f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        bot.commander!.Enabled = true;
        bot.commander.EnableBotMove();

        Game.Seconds(10f);

        Assert.True(
            Vector2.Distance(bot.Node.Position, rival.Node.Position) < 15f,
            $"stood at {bot.Node.Position}, {bot.commander.commandType}"
        );
    }

    /// <summary>
    /// The first rival in list order stands in the lake under whole ice, where no way leads: the bot passes it over and
    /// sets out for the next, on the far bank. It chose the one in the lake at every step, each way to it failed, and
    /// it stood on its island for good.
    /// </summary>
    [Fact]
    public void ABotPassesOverARivalUnderWholeIceAndGoesForTheNext()
    {
        (Bot bot, Fighter under, Bot next) = StageOverTheLake(Game);
        Vector2 start = bot.Node.Position;

        Game.Frames(2);
        Assert.Same(under, bot.commander!.targetForCombat);
        Game.Seconds(7f);

        Assert.Same(next, bot.commander.targetForCombat);
        Assert.True(start.X - bot.Node.Position.X > 20f, $"stood at {bot.Node.Position}");
        Assert.True(under.Node.Position.Y < 4f, $"the rival came out at {under.Node.Position}");
    }

    /// <summary>
    /// The crystal steps are the only way up onto the middle island, and each gives way a moment after a fighter lands
    /// on it. A bot's way ends on the step, one climb at a time, and the bot asks on from there at once: it waited for
    /// its commander's next step, by which time the step had gone, and fell back to the ice to try again. From the ice
    /// under a step or between it and the island, the bot jumped for the step from the island's side, flew up over it
    /// moving away from the island, turned back in the air, and came down short, under the island's rim; it now walks
    /// round to the step's far end, jumps from there towards the island, and flies on over the step onto it.
    /// </summary>
    [Theory]
    [InlineData(36f, 4f, 5f)]
    [InlineData(19.5f, 4f, 5f)]
    [InlineData(-19.5f, 4f, 5f)]
    [InlineData(-36f, 4f, 5f)]
    [InlineData(26f, 4f, 2.5f)]
    [InlineData(28f, 4f, 2.5f)]
    [InlineData(-18f, 4f, 2.5f)]
    public void ABotGetsOverAStepThatGivesWayOntoTheMiddleIsland(float x, float y, float seconds)
    {
        MapData map = MapData.Of("Duel_Ice");
        Bot bot = Game.StageABot(map, new Vector2(x, y), pooled: true);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        Vector2 island = new Vector2(x > 0f ? 10f : -10f, 24f) + Lift;
        float t = 0f;
        // Up over the island's top, on it or leaping along above it.
        bool Up() => MathF.Abs(bot.Node.Position.X) <= 16f && bot.Node.Position.Y > 24f + 1f;
        for (; t < seconds && !Up(); t += 0.1f)
        {
            if (!bot.BusyWalking() && MathF.Round(t * 10f) % 7 == 0)
                bot.FindPathToPoint(island, null, 1f, false);
            Game.Seconds(0.1f);
        }

        Assert.True(Up(), $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// A bot on Thin Ice's east island, let loose, with one rival under the lake's whole ice and a still one on the far
    /// bank.
    /// </summary>
    internal static (Bot Bot, Fighter Under, Bot Next) StageOverTheLake(GameDriver game)
    {
        Fighter under = null!;
        Bot next = null!;
        Bot bot = game.StageABot(MapData.Of("Duel_Ice"), new Vector2(58f, 16f), pooled: true, alsoBuild: scene =>
        {
            under = GameDriver.SpawnAFighter(scene, false, new Vector2(-34f, -6f));
            next = (Bot)GameDriver.SpawnAFighter(scene, true, new Vector2(-78f, 4f));
        });
        next.commander!.StopSequences();
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        bot.commander!.Enabled = true;
        bot.commander.EnableBotMove();
        return (bot, under, next);
    }
}
