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

    [Theory]
    // Frostpeak's long bridge right over the middle island, where the last stand's circle closes.
    [InlineData("Arena_winter", 0f, 45f, 0f, 22f)]
    // Blossom Cliffs: the high bridge over the west terrace island, just inside the bridge's end.
    [InlineData("Arena_spring", -78.1f, 34f, -78f, 22f)]
    public void ABotOnABridgeRightOverTheEndOfItsWayDropsThroughTheBridgeToIt(
        string arena,
        float feetX,
        float feetY,
        float endX,
        float endY
    )
    {
        MapData map = MapData.Of(arena);
        Bot bot = Game.StageABot(map, new Vector2(feetX, feetY));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Assert.True(bot.isOnBrdige, $"stood at {bot.Node.Position}");

        // The end lies straight below, so the way counts it as reached by x as soon as it sets out.
        Vector2 end = new Vector2(endX, endY) + Lift;
        Assert.True(Game.WalkABotTo(bot, end, 10f), $"stood at {bot.Node.Position}");
    }

    [Fact]
    public void ABotWhoseWayLeadsDownPastABridgesWalledEndDropsThroughThePlanksInsteadOfPressingIntoTheWall()
    {
        // Sunny Cove's west bridge ends a step short of the high island's side, too near for a body to pass down
        // between them, and the way to the ground under the island leads past that end.
        MapData map = MapData.Of("Arena_summer");
        Bot bot = Game.StageABot(map, new Vector2(-103f, 33f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        Vector2 end = new Vector2(-126f, 8f) + Lift;
        Assert.True(Game.WalkABotTo(bot, end, 10f), $"stood at {bot.Node.Position}");
    }

    [Fact]
    public void ABridgeDropThatLandsShortOfItsDepthLastsItsTimeAndEndsWithAHopWithTheBridgesSolidAgain()
    {
        // Blossom Cliffs' high bridge over the west terrace island, twelve units above it.
        MapData map = MapData.Of("Arena_spring");
        Bot bot = Game.StageABot(map, new Vector2(-100f, 34f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Collider bridge = bot.bridgeCol!;
        Collider chest = bot.ChestRB().Node.Get<Collider>()!;

        bot.GoDownBridge();
        Game.Seconds(1.5f);
        Assert.True(bot.Node.Position.Y < 30f, $"stood at {bot.Node.Position}");
        Assert.True(bot.isDownBridge);
        // A second call while the drop is under way neither renews it nor ends it.
        bot.AddBridge(bridge);
        bot.GoDownBridge();
        float hop = 0f;
        for (int frame = 0; frame < 40 && bot.isDownBridge; frame++)
        {
            Game.Frames();
            hop = bot.ChestRB().Velocity.Y;
        }

        Assert.False(bot.isDownBridge);
        Assert.True(hop > 0f, "no hop at the drop's end");
        Assert.False(chest.Ignores(bridge));
    }

    [Theory]
    [InlineData(true, "walk")]
    [InlineData(true, "drop")]
    [InlineData(false, "drop")]
    public void AFighterThatStartsToDropThroughABridgeStandsOnItNoLonger(bool isBot, string how)
    {
        // Blossom Cliffs' high bridge over the west terrace island, twelve units above it.
        MapData map = MapData.Of("Arena_spring");
        Fighter fighter = Game.StageAFighter(map, isBot, new Vector2(-100f, 34f));
        Game.Seconds(1f);
        Assert.True(fighter.isOnBrdige && fighter.CheckGround(), $"stood at {fighter.Node.Position}");

        if (how == "walk")
            // A walking step towards a point under the planks drops through them.
            ((Bot)fighter).MovementSide(Vector2.Down, fighter.Node.Position - new Vector2(0f, 12f), 90f, 1f);
        else
            fighter.GoDownBridge();

        Assert.True(fighter.isDownBridge);
        Assert.False(fighter.CheckGround(), "the feet still stand on the bridge they fall through");
        Game.Seconds(1f);
        Assert.True(fighter.Node.Position.Y < 30f + Lift.Y, $"stood at {fighter.Node.Position}");
    }

    [Fact]
    public void ABotThatJumpsUpThroughABridgeDoesNotDropBackThroughItOnTheWay()
    {
        // Star Gates' west duel spawn, under the west bridge: the way up to the middle island leads up through the
        // bridge's end while the way's first end still lies under its planks.
        MapData map = MapData.Of("Duel_Portals");
        Bot bot = Game.StageABot(map, map.Spawns.Duel[0], pooled: true);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
            true;
        Game.Seconds(0.5f);
        Assert.True(bot.IsBotHasGun());

        bool droppedRising = false;
        Vector2 goal = new Vector2(0f, 22f) + Lift;
        for (float t = 0f; t < 15f && Vector2.Distance(bot.Node.Position, goal) > 3f; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            for (int frame = 0; frame < 42; frame++)
            {
                bool before = bot.isDownBridge;
                Game.Frames();
                droppedRising |= !before && bot.isDownBridge && bot.ChestRB().Velocity.Y > 10f;
            }
        }

        Assert.False(droppedRising, "dropped through a bridge while rising up through it");
        Assert.True(Vector2.Distance(bot.Node.Position, goal) <= 3f, $"stood at {bot.Node.Position}");
    }

    [Fact]
    public void ABotThatLandedWithItsGroundSensorLoweredFeelsTheJumpHintUpOntoABridgeAgain()
    {
        // Maple Hollow's east bridge over the ravine's rim, climbed from the ground by its end.
        MapData map = MapData.Of("Arena_fall");
        Bot bot = Game.StageABot(map, new Vector2(54f, 2f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        // As a bot that fell across a jump hint lowers its sensor to feel for the ground, and lands with it lowered.
        for (int notch = 0; notch < 7; notch++)
            bot.ShiftGroundCheckDown();

        // Its way to the west island leads up onto the bridge's end first.
        Vector2 goal = new Vector2(-72f, 24f) + Lift;
        bool climbed = false;
        for (float t = 0f; t < 3f && !climbed; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            for (int frame = 0; frame < 42; frame++)
            {
                Game.Frames();
                climbed |= bot.Node.Position.Y > 13f + Lift.Y;
            }
        }

        Assert.True(climbed, $"stood at {bot.Node.Position}");
    }

    [Fact]
    public void ABotWhoseWayLeadsOffABridgesEndDownPastAnIslandsSideSlidesDownTheSide()
    {
        // Frostpeak's west inner bridge ends six units short of the island beside it, and the way to the ground under
        // the island's edge leads off that end and down past the island's side.
        MapData map = MapData.Of("Arena_winter");
        Bot bot = Game.StageABot(map, new Vector2(-28f, 33f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        Vector2 end = new Vector2(-36f, 10f) + Lift;
        bool down = false;
        for (float t = 0f; t < 3f && !down; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(end, null, 1f, true);
            for (int frame = 0; frame < 42; frame++)
            {
                Game.Frames();
                down |= bot.Node.Position.Y < 10f + 2f * Lift.Y;
            }
        }

        Assert.True(down, $"stood at {bot.Node.Position}");
    }
}
