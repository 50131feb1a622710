namespace Kettlebrawl.Tests;

/// <summary>A bot sent up to every ledge of an arena that holds a gem or a box, as its commander sends it.</summary>
public sealed class BotClimbTests : GameTest
{
    /// <summary>Seconds of play within which the bot must stand at each place.</summary>
    private const float Limit = 45f;

    /// <summary>The commander's loop period: each step asks for a way again unless the bot is busy on one.</summary>
    private const float Step = 0.7f;

    public static TheoryData<string, bool> Arenas()
    {
        string[] arenas =
        [
            "Arena_spring",
            "Arena_fall",
            "Arena_summer",
            "Duel_Portals",
            "Duel_Factory",
            "Duel_Ice",
            "Arena_winter",
            "Duel_Clockwork",
        ];
        TheoryData<string, bool> data = [];
        // In battle nearly every bot holds a gun; the unarmed bot takes one only where a floor must break.
        foreach (string arena in arenas)
        {
            data.Add(arena, false);
            data.Add(arena, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void ABotClimbsToEveryLedgeWithAGemOrABox(string arena, bool armed)
    {
        MapData map = MapData.Of(arena);
        Bot bot = Stage(map, map.Spawns.Duel[0]);
        if (armed)
            Arm(bot);

        List<string> missed = [];
        foreach (Vector2 spot in map.GemPoints.Concat(map.Boxes))
        {
            Vector2 goal = spot + Lift;
            // Only a gun opens the way down through a floor that breaks.
            if (UnderAPieceFloor(map, spot) && !bot.IsBotHasGun())
                Arm(bot);
            if (!Reaches(bot, goal))
                missed.Add($"{spot} (stood at {bot.Node.Position})");
        }

        Assert.Empty(missed);
    }

    [Fact]
    public void ABotThatFellThroughTheIceJumpsUpThroughTheGapInsteadOfStayingUnderIt()
    {
        MapData map = MapData.Of("Duel_Ice");
        Bot bot = Stage(map, new Vector2(-30f, -6f));
        // One brick in the middle is broken; the bot stands in the lake under the whole ones near the bank.
        Scenes.FindNode("Brick 4")!.Active = false;

        Assert.True(Reaches(bot, new Vector2(-44f, 4f) + Lift), $"stood at {bot.Node.Position}");
    }

    [Fact]
    public void ABotUnderTheEndOfATipperWalksOutToWhereItsClimbTakesOffAndGetsOnIt()
    {
        MapData map = MapData.Of("Duel_Clockwork");
        // Right under the tipper's end, with the jump hint of the climb onto it just beside: the way's end is reached
        // by x at once, and a hop from there bumps the plank's underside.
        Bot bot = Stage(map, new Vector2(-13f, -10f));
        Arm(bot);

        Assert.True(Reaches(bot, new Vector2(-14f, 2f) + Lift), $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// Frostpeak's side bridges run in under the low islands beside them, their inner ends six units under the keels:
    /// a bot in the valley or on the ice block that jumped for an inner end wedged itself between the planks and the
    /// island's underside, and stayed. It climbs at the open end instead, onto the bridge and on up to the island.
    /// </summary>
    [Theory]
    // From the valley and from under the island up to the box on the island, and to the open end of the bridge.
    [InlineData(50f, 70f, 24f)]
    [InlineData(-50f, -70f, 24f)]
    [InlineData(86f, 70f, 24f)]
    [InlineData(-70f, -96f, 12f)]
    public void ABotInTheValleyClimbsOntoASideBridgeAtItsOpenEnd(float feetX, float goalX, float goalY)
    {
        MapData map = MapData.Of("Arena_winter");
        Bot bot = Stage(map, new Vector2(feetX, 0f));

        Assert.True(
            Game.WalkABotTo(bot, new Vector2(goalX, goalY) + Lift, SideBridgeLimit),
            $"stood at {bot.Node.Position}"
        );
    }

    /// <summary>Seconds of play within which the bot stands on the side bridge or its island: it takes 2 to 5.</summary>
    private const float SideBridgeLimit = 10f;

    /// <summary>
    /// Frostpeak's upper bridges end in under the high islands at the arena's sides, whose rims the probes of a bot
    /// walking out to the island see ahead: the bot on its way up onto the island jumps for it from the hint at the
    /// take-off, where it dropped through the planks, to come up again from the plateau below or to hop back out of
    /// the drop at its end.
    /// </summary>
    [Theory]
    [InlineData(-108f)]
    [InlineData(-105f)]
    [InlineData(105f)]
    [InlineData(108f)]
    public void ABotOnABridgeUnderAHighIslandsEndJumpsUpOntoTheIsland(float feetX)
    {
        MapData map = MapData.Of("Arena_winter");
        Ledge bridge = map.Bridges.Single(found => found.Spans(feetX) && found.Top > 20f);
        Ledge island = map.Islands.Single(found => found.Top > bridge.Top && found.GapTo(bridge) == 0f);
        Bot bot = Stage(map, new Vector2(feetX, bridge.Top));
        Vector2 goal = new Vector2(island.Center.X, island.Top) + Lift;

        Assert.True(Game.WalkABotTo(bot, goal, IslandLimit), $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// Seconds of play within which the bot stands on the high island: it takes 0.7 to 1.6, and a drop through the
    /// bridge lasts one to two.
    /// </summary>
    private const float IslandLimit = 2f;

    /// <summary>
    /// Bounce Works' pit has no climb up to the galleries over it but from the foot of its walls, right under the low
    /// islands' rims, where a jump bumps the rim and falls back: the trampolines are the pit's way up. A bot in the pit
    /// sent up to the middle island steps onto a trampoline and is thrown up onto the gallery over it, and goes on up
    /// from there.
    /// </summary>
    [Theory]
    [InlineData(47f, 10f)]
    [InlineData(40f, 10f)]
    [InlineData(-40f, -10f)]
    public void ABotInTheMachineHallsPitIsThrownUpByATrampoline(float feetX, float goalX)
    {
        MapData map = MapData.Of("Duel_Factory");
        Ledge pit = map.Ground.Single(ground => ground.Spans(feetX));
        Ledge island = map.Islands.Single(found => found.Spans(goalX));
        Bot bot = Stage(map, new Vector2(feetX, pit.Top));

        Assert.True(
            Game.WalkABotTo(bot, new Vector2(goalX, island.Top) + Lift, PitLimit),
            $"stood at {bot.Node.Position}"
        );
    }

    /// <summary>Seconds of play within which the bot stands on the middle island: it takes 4 to 8.</summary>
    private const float PitLimit = 12f;

    /// <summary>Drops a gun into the bot's hand, where it picks it up.</summary>
    private void Arm(Bot bot)
    {
        Vector2 hand = bot.Node.Position;
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), hand)!.Active = true;
        Game.Seconds(0.5f);
        Assert.True(bot.IsBotHasGun());
    }

    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>A bot on an arena with its graph, standing at a place, with its commander off.</summary>
    private Bot Stage(MapData map, Vector2 at)
    {
        Bot bot = Game.StageABot(map, at, pooled: true);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        return bot;
    }

    /// <summary>Sends the bot to a place as its commander would, until it stands there or the time is up.</summary>
    private bool Reaches(Bot bot, Vector2 goal)
    {
        for (float t = 0f; t < Limit; t += Step)
        {
            if (Vector2.Distance(bot.Node.Position, goal) <= 3f)
                return true;
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            Game.Seconds(Step);
        }
        return false;
    }

    private static bool UnderAPieceFloor(MapData map, Vector2 spot) =>
        map.Pieces.SelectMany(piece => piece.Surfaces).Any(floor => floor.Spans(spot.X) && floor.Top > spot.Y + 1f);
}
