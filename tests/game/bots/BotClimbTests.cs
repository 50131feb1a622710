namespace Kettlebrawl.Tests;

/// <summary>A bot sent up to every ledge of an arena that holds a gem or a box, as its commander sends it.</summary>
public sealed class BotClimbTests : GameTest
{
    /// <summary>Seconds of play within which the bot must stand at each place.</summary>
    private const float Limit = 45f;

    /// <summary>The commander's loop period: each step asks for a way again unless the bot is busy on one.</summary>
    private const float Step = 0.7f;

    /// <summary>
    /// Each arena, with the bot unarmed and armed, staged at its own start shift: how many frames past its first second
    /// it is sent off. Bodies and moving pieces stand otherwise at each shift, and a climb that holds at one may fail
    /// at another; the shifts spread over the forty frames after the first second.
    /// </summary>
    public static TheoryData<string, bool, int> Arenas() =>
        new()
        {
            { "Arena_spring", false, 26 },
            { "Arena_spring", true, 36 },
            { "Arena_fall", false, 0 },
            { "Arena_fall", true, 11 },
            { "Arena_summer", false, 5 },
            { "Arena_summer", true, 19 },
            { "Duel_Portals", false, 30 },
            { "Duel_Portals", true, 38 },
            { "Duel_Factory", false, 13 },
            { "Duel_Factory", true, 3 },
            { "Duel_Ice", false, 8 },
            { "Duel_Ice", true, 22 },
            { "Arena_winter", false, 40 },
            { "Arena_winter", true, 15 },
            { "Duel_Clockwork", false, 33 },
            { "Duel_Clockwork", true, 0 },
        };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void ABotClimbsToEveryLedgeWithAGemOrABox(string arena, bool armed, int shift)
    {
        MapData map = MapData.Of(arena);
        // In battle nearly every bot holds a gun; the unarmed bot takes one only where a floor must break.
        Bot bot = Stage(map, map.Spawns.Duel[0], shift);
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
    /// from there. At x 40 and −40 the bot stands on a belt that runs along the pit's floor, on its top as a fighter
    /// who walked there would, not sunk into it.
    /// </summary>
    [Theory]
    [InlineData(47f, 10f)]
    [InlineData(40f, 10f)]
    [InlineData(-40f, -10f)]
    public void ABotInTheMachineHallsPitIsThrownUpByATrampoline(float feetX, float goalX)
    {
        MapData map = MapData.Of("Duel_Factory");
        Ledge pit = map.Ground.Single(ground => ground.Spans(feetX));
        float floor = map
            .Pieces.OfType<ConveyorPiece>()
            .Where(conveyor => conveyor.Belt.Spans(feetX))
            .Select(conveyor => conveyor.Belt.Top)
            .DefaultIfEmpty(pit.Top)
            .Max();
        Ledge island = map.Islands.Single(found => found.Spans(goalX));
        Bot bot = Stage(map, new Vector2(feetX, floor));

        Assert.True(
            Game.WalkABotTo(bot, new Vector2(goalX, island.Top) + Lift, PitLimit),
            $"stood at {bot.Node.Position}"
        );
    }

    /// <summary>Seconds of play within which the bot stands on the middle island: it takes 4 to 8.</summary>
    private const float PitLimit = 12f;

    /// <summary>
    /// A climb across a wide gap, such as Blossom Cliffs' from the east bridge's end up onto the island twelve units
    /// beyond, or one onto a ledge hardly higher, such as the clock tower's from the east bridge across to the inner
    /// one, takes off where the floor ends, and its climb point never lies steeply enough overhead for the jump at the
    /// hint: the bot walked off the end into the gap. It jumps at the floor's end.
    /// </summary>
    [Theory]
    [InlineData("Arena_spring", 58f, 12f, 78f, 22f, 0)]
    [InlineData("Arena_spring", 58f, 12f, 78f, 22f, 1)]
    [InlineData("Duel_Clockwork", 50f, 22f, 25f, 24f, 0)]
    [InlineData("Duel_Clockwork", 50f, 22f, 25f, 24f, 3)]
    public void ABotAtTheEndOfItsFloorJumpsAcrossTheGapOntoTheLedgeBeyond(
        string arena,
        float feetX,
        float feetY,
        float goalX,
        float goalY,
        int shift
    )
    {
        Bot bot = Stage(MapData.Of(arena), new Vector2(feetX, feetY), shift);

        Assert.True(Game.WalkABotTo(bot, new Vector2(goalX, goalY) + Lift, GapLimit), $"stood at {bot.Node.Position}");
    }

    /// <summary>Seconds of play within which the bot stands on the ledge beyond the gap: it takes 1.4 to 2.8.</summary>
    private const float GapLimit = 3.5f;

    /// <summary>
    /// Blossom Cliffs' high east bridge runs out over the west end of the island under it, where a box stands: a bot
    /// on the planks sent to the box drops through them, and the walk that led it over the box carried it on through
    /// the air, past the island's end and down into the valley. It steers back over the box as it drops.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ABotDroppingThroughABridgeSteersBackOverTheEndOfItsWayBelow(int shift)
    {
        Bot bot = Stage(MapData.Of("Arena_spring"), new Vector2(82f, 34f), shift);

        Assert.True(Game.WalkABotTo(bot, new Vector2(78f, 22f) + Lift, DropLimit), $"stood at {bot.Node.Position}");
    }

    /// <summary>Seconds of play within which the bot stands by the box: it takes 2.1.</summary>
    private const float DropLimit = 3f;

    /// <summary>
    /// Star Gates' crater has no way out but past a portal, which throws the bot up onto the far cliff top: it walked
    /// on along the way it had in the crater, off the cliff and back down, until it was asked again. The portal ends
    /// its way, and it is led on from where it came out, to the middle island.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void ABotThatAPortalThrowsAcrossTheMapIsLedOnFromWhereItCameOut(int shift)
    {
        Bot bot = Stage(MapData.Of("Duel_Portals"), new Vector2(-10f, -12f), shift);

        Assert.True(Game.WalkABotTo(bot, new Vector2(0f, 22f) + Lift, PortalLimit), $"stood at {bot.Node.Position}");
    }

    /// <summary>Seconds of play within which the bot stands on the middle island: it takes 4.2.</summary>
    private const float PortalLimit = 4.5f;

    /// <summary>Drops a gun into the bot's hand, where it picks it up.</summary>
    private void Arm(Bot bot)
    {
        Vector2 hand = bot.Node.Position;
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), hand)!.Active = true;
        Game.Seconds(0.5f);
        Assert.True(bot.IsBotHasGun());
    }

    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>
    /// A bot on an arena with its graph, standing at a place, with its commander off, a second and a number of frames
    /// after it was put there.
    /// </summary>
    private Bot Stage(MapData map, Vector2 at, int shift = 0)
    {
        Bot bot = Game.StageABot(map, at, pooled: true);
        Game.Seconds(1f);
        Game.Frames(shift);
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
