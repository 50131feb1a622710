namespace Kettlebrawl.Tests;

/// <summary>Bots whose body is caught on a ledge's corner or pressed into a rim, on the real arenas.</summary>
public sealed class BotHangTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>Sets the bot's whole body down with its chest at a place, at rest.</summary>
    private void Place(Bot bot, Vector2 chest)
    {
        Game.SetDown(bot, chest, Vector2.Zero);
        // Set down in a new place, it plans afresh.
        bot.StopFindPathToPoint();
    }

    /// <summary>
    /// Sends the bot on towards a goal as its commander does, with a fresh way whenever it is not busy on one, and gives
    /// the longest time that its chest stayed within half a unit of one spot while its feet were off the floor.
    /// </summary>
    private float LongestHang(Bot bot, Vector2 goal, float seconds, MapData map)
    {
        float longest = 0f;
        float since = Time.Now;
        Vector2 from = bot.Node.Position;
        for (int frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, false);
            Game.Frames();
            Vector2 at = bot.Node.Position;
            float feet = at.Y - Lift.Y;
            // Near a surface of the map: the legs fold as the body lands, and may sink a little through a bridge.
            bool standing = map.Ledges.Any(ledge => ledge.Spans(at.X) && MathF.Abs(feet - ledge.Top) < 1.5f);
            if (standing || Vector2.Distance(at, from) > 0.5f)
                (since, from) = (Time.Now, at);
            longest = MathF.Max(longest, Time.Now - since);
        }
        return longest;
    }

    /// <summary>
    /// A bot on its way right is caught against the left face of the ice block on the snowy arena, its chest at the
    /// block's top corner, an arm over the top and its feet in the air. The walking step lowers its ground sensor to feel
    /// for a floor within a jump, and lowered, the sensor felt the floor two units below the feet: the bot counted as
    /// standing, so the hop that frees a hanging body never came, and it hung there for as long as its ways led on.
    /// </summary>
    [Theory]
    [InlineData(74.9f, 5.6f, 0)]
    [InlineData(74.9f, 5.6f, 7)]
    [InlineData(74.9f, 4.7f, 0)]
    [InlineData(74.8f, 5.2f, 5)]
    public void ABotCaughtOnTheIceBlocksCornerHopsFreeAndGoesOn(float x, float y, int framesLater)
    {
        MapData map = MapData.Of("Arena_winter");
        Rect block = map.Blocks.Single(found => found.X > 0f);
        Bot bot = Game.StageABot(map, new Vector2(66f, 0f));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);
        Game.Frames(framesLater);
        Place(bot, new Vector2(x, y));

        float hung = LongestHang(bot, new Vector2(90f, 0f) + Lift, 6f, map);

        Assert.InRange(hung, 0f, 1.5f);
        Assert.True(bot.Node.Position.X > block.X, $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// A bot floating in an anti-gravity zone beside the middle island's left rim on the machine hall, its chest's lower
    /// corner against the rim's top corner, on its way up onto the island. The float steered it up and on at a shallow
    /// slant, and pressed it into the rim hard enough for friction to hold it there for as long as the zone was open.
    /// </summary>
    [Theory]
    [InlineData(-15.1f, 22.8f, 0)]
    [InlineData(-15.1f, 23.3f, 0)]
    [InlineData(-15.1f, 22.8f, 3)]
    public void AFloatingBotPressedIntoARimRisesAlongItOntoTheIsland(float x, float y, int framesLater)
    {
        MapData map = MapData.Of("Duel_Factory");
        Ledge island = map.Islands.Single(found => found.Spans(0f));
        Bot bot = Game.StageABot(map, new Vector2(island.Left + 4f, island.Top), pooled: true, alsoBuild: scene =>
            scene.Add("Registry").Add(WeaponArmSC.WithEveryGun())
        );
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        // It takes an anti-gravity pickup on the island's end, and floats in the zone that opens round it.
        ObjectPooler
            .instance!.GetPooledObject(WeaponArmSC.instance!.GetBooster(BonusType.antiGrav), bot.Node.Position)!
            .Active = true;
        Game.Until(() => bot.isGravityBoost, 1f);
        Game.Frames(framesLater);
        Place(bot, new Vector2(x, y));

        float hung = LongestHang(bot, new Vector2(-5f, island.Top) + Lift, 6f, map);

        Assert.InRange(hung, 0f, 1.5f);
        Assert.True(
            island.Spans(bot.Node.Position.X) && bot.Node.Position.Y > island.Top,
            $"stood at {bot.Node.Position}"
        );
    }

    /// <summary>
    /// A bot on the jet pack or in an anti-gravity zone under the rim of Maple Hollow's west upper island, or just past
    /// the rim's end, bound for the energy box on the island. Its way through the air kept only the points at the edge of
    /// the open space, the first of them over the rim, and a way's points count as passed by x: it steered once for the
    /// box through the island's underside, the way was over, and the float held it still under the rim for the pack's
    /// fifteen seconds. A soak found one so, its gun raised at the box overhead. Under the far west island, whose end
    /// meets the level's wall, it flies out by the other end.
    /// </summary>
    [Theory]
    [InlineData(BonusType.jetPack, -40.8f, 34.6f, -44f)]
    [InlineData(BonusType.jetPack, -36.9f, 37.3f, -44f)]
    [InlineData(BonusType.antiGrav, -40.8f, 34.6f, -44f)]
    [InlineData(BonusType.jetPack, -138f, 36.5f, -128f)]
    public void AFloatingBotUnderAnIslandsRimFliesOutAndUpOntoIt(BonusType boost, float x, float y, float goalX)
    {
        MapData map = MapData.Of("Arena_fall");
        Ledge island = map.Islands.Single(found => found.Spans(goalX) && found.Top > 40f);
        Bot bot = Game.StageABot(map, new Vector2(-20f, 35f), HeroType.SpyVulpes, pooled: true, alsoBuild: scene =>
            scene.Add("Registry").Add(WeaponArmSC.WithEveryGun())
        );
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);
        // The pack is taken on the bridge and carried under the rim; a zone opens round its pickup, which lies there.
        Vector2 pickup = boost == BonusType.jetPack ? bot.Node.Position : new Vector2(x, y);
        if (boost == BonusType.antiGrav)
            Place(bot, new Vector2(x, y));
        ObjectPooler.instance!.GetPooledObject(WeaponArmSC.instance!.GetBooster(boost), pickup)!.Active = true;
        Game.Until(() => bot.isDjetBoost || bot.isGravityBoost, 1f);
        Place(bot, new Vector2(x, y));

        float hung = LongestHang(bot, new Vector2(goalX, island.Top) + Lift, 6f, map);

        Assert.InRange(hung, 0f, 1.5f);
        Assert.True(
            island.Spans(bot.Node.Position.X) && bot.Node.Position.Y > island.Top,
            $"stood at {bot.Node.Position}"
        );
    }

    /// <summary>
    /// A bot on the jet pack over Blossom Cliffs' west bridge, bound for the middle island, whose way leads on under the
    /// west upper island. The graph's points along the island's underside lie less than a unit below it: steered at one,
    /// the bot pressed into the island's end and hung there still for three and a half seconds, until it backed off. It
    /// keeps clear of the underside and flies on under.
    /// </summary>
    [Fact]
    public void ABotOnAJetPackPassingUnderAnIslandKeepsClearOfItsUnderside()
    {
        MapData map = MapData.Of("Arena_spring");
        Ledge middle = map.Islands.Single(found => found.Spans(0f));
        Bot bot = Game.StageABot(map, new Vector2(-80f, 0f), HeroType.SpyVulpes, pooled: true, alsoBuild: scene =>
            scene.Add("Registry").Add(WeaponArmSC.WithEveryGun())
        );
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);
        ObjectPooler
            .instance!.GetPooledObject(WeaponArmSC.instance!.GetBooster(BonusType.jetPack), bot.Node.Position)!
            .Active = true;
        Game.Until(() => bot.isDjetBoost, 1f);
        Place(bot, new Vector2(-94f, 42f));

        float hung = LongestHang(bot, middle.Center + Lift, 8f, map);

        Assert.InRange(hung, 0f, 1.5f);
        Assert.True(Vector2.Distance(bot.Node.Position, middle.Center + Lift) < 4f, $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// The snowy arena's right island hangs over the bridge beneath it, its underside six to nine units above the
    /// planks, less than a bot stands tall. A bot on the bridge whose way leads on to the left, down to the valley,
    /// walked in under the island until its head jammed against the underside's slope. It stood there until the jump that
    /// gets a blocked bot past, which only drove its head into the roof and its legs down into the planks, and then hung
    /// by its legs in the planks until a hop and a second look let it drop through. It drops through at once instead.
    /// </summary>
    [Theory]
    [InlineData(95f, 60f)]
    [InlineData(93f, 60f)]
    [InlineData(96f, 50f)]
    public void ABotWedgedOnTheBridgeUnderTheSnowyIslandDropsThroughAndGoesOn(float x, float goalX)
    {
        MapData map = MapData.Of("Arena_winter");
        Ledge bridge = map.Bridges.Single(found => found.Spans(x) && found.Top > 0f && found.Top < 20f);
        Ledge valley = map.Ground.Single(found => found.Spans(goalX));
        Bot bot = Game.StageABot(map, new Vector2(x, bridge.Top));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);

        Vector2 goal = new Vector2(goalX, valley.Top) + Lift;
        // Down in the valley within a few seconds: jammed under the island, it took twice as long.
        for (
            int frame = 0;
            frame < 4.5f * Time.FramesPerSecond && Vector2.Distance(bot.Node.Position, goal) > 3f;
            frame++
        )
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, false);
            Game.Frames();
        }

        Assert.True(Vector2.Distance(bot.Node.Position, goal) <= 3f, $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// A bot knocked in under a low island's keel, which hangs six to nine units over the ground, where no fighter stands
    /// up, sent on to a goal beyond the island: its ways lead up over the island, and since a way's points count as
    /// passed by x, it walks on in under the keel, which presses its body down to two or three units over the ground.
    /// The walk back out to the climb's take-off looked for feet a standing height under the body, below the ground, so
    /// the bot stood on nothing and stayed pressed there, for four to seven seconds under Star Gates' islands and five
    /// under Thin Ice's east island. A soak once found a bot pressed under the west island's slope, at the last row.
    /// </summary>
    [Theory]
    [InlineData("Duel_Portals", 66f, 26f, 11f)]
    [InlineData("Duel_Portals", 69f, 26f, 11f)]
    [InlineData("Duel_Portals", 66f, 35f, 0f)]
    [InlineData("Duel_Portals", -66f, -26f, 11f)]
    [InlineData("Duel_Ice", 66f, 30f, 4f)]
    [InlineData("Duel_Ice", -67.2f, -30f, 4f)]
    public void ABotPressedUnderAnIslandsKeelWalksOutAndGoesOn(string arena, float x, float goalX, float goalY)
    {
        MapData map = MapData.Of(arena);
        Ledge ground = map.Ground.Single(found => found.Spans(x));
        Ledge island = map.Islands.Single(found => found.Spans(x) && found.Top - ground.Top < 20f);
        Bot bot = Game.StageABot(map, new Vector2(x, ground.Top), pooled: true);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        Vector2 goal = new Vector2(goalX, goalY) + Lift;
        float under = 0f;
        for (int frame = 0; frame < 10f * Time.FramesPerSecond; frame++)
        {
            if (frame % (int)(0.7f * Time.FramesPerSecond) == 0 && !bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            Game.Frames();
            Vector2 chest = bot.Node.Position;
            bool noRoom =
                island.Spans(chest.X) && Terrain.Underside(island, chest.X) - ground.Top < MapNavigation.Headroom;
            if (noRoom && chest.Y < island.Top - MapData.IslandDepth)
                under += 1f / Time.FramesPerSecond;
        }

        // Out within the second that it waits before it counts as stuck there, and the walk to the take-off.
        Assert.InRange(under, 0f, 2f);
        Assert.True(Vector2.Distance(bot.Node.Position, goal) <= 3f, $"stood at {bot.Node.Position}");
    }
}
