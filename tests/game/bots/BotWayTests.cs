namespace Kettlebrawl.Tests;

/// <summary>
/// A bot sent from a place where its way used to lead nowhere, as its commander sends it: it must come to stand in
/// the place where the goal can be had.
/// </summary>
public sealed class BotWayTests : GameTest
{
    /// <summary>The commander's loop period: each step asks for a way again unless the bot is busy on one.</summary>
    private const float Step = 0.7f;

    /// <summary>What happened to the arena before the bot sets out.</summary>
    public enum Before
    {
        Nothing,

        /// <summary>Every plank of the ravine's bridge is gone, and the span that replaces them has risen.</summary>
        PlanksGone,
    }

    /// <summary>
    /// Where the bot's feet stand, the goal it is sent to (a chest, as of a fighter it hunts), the place where its
    /// chest must come to stand and how near, and the seconds of play that it has.
    /// </summary>
    public static TheoryData<string, Before, float, float, float, float, float, float, float, float> Cases() =>
        new()
        {
            // A player knocked down under Frostpeak's middle island, where no fighter stands: the bot on the island
            // comes down and stands beside the gap, facing it.
            { "Arena_winter", Before.Nothing, 1.9f, 22f, 2.6f, 11.5f, 21f, 14f, 5f, 30f },
            // A gem on the same island, hovering a little over it, from under the island's rim.
            { "Arena_winter", Before.Nothing, -14.1f, 10f, 10.2f, 22.9f, 10f, 26f, 4f, 30f },
            // Out of either corner of Maple Hollow's ravine once the span has shut it.
            { "Arena_fall", Before.PlanksGone, -38.2f, -8f, -60f, 6f, -60f, 6f, 3f, 30f },
            { "Arena_fall", Before.PlanksGone, 38.2f, -8f, 60f, 6f, 60f, 6f, 3f, 30f },
            // Up onto a Star Gates island from under the end of its rim, where a jump bumps under the rim: it walks
            // out to the climb's take-off first, well within the ten seconds that would leave it stuck.
            { "Duel_Portals", Before.Nothing, -47.5f, 0f, -56f, 16f, -56f, 16f, 6f, 8f },
            // Down from the hub of Bounce Works' spinning bar onto the middle island, right under it: the way counts its
            // end as reached by x at once, and the hub holds the bot as the bar turns.
            { "Duel_Factory", Before.Nothing, 0f, 34.6f, 0f, 26f, 0f, 26f, 4f, 10f },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABotComesToStandWhereItsGoalCanBeHad(
        string arena,
        Before before,
        float feetX,
        float feetY,
        float goalX,
        float goalY,
        float thereX,
        float thereY,
        float near,
        float seconds
    )
    {
        Bot bot = Game.StageABot(MapData.Of(arena), new Vector2(feetX, feetY), pooled: true);
        Game.Seconds(1f);
        if (before == Before.PlanksGone)
            TakeThePlanksAway();
        StaticSettings.IsGameStarted = true;
        Vector2 goal = new(goalX, goalY);

        Assert.True(Reaches(bot, goal, new Vector2(thereX, thereY), near, seconds), $"stood at {bot.Node.Position}");
    }

    /// <summary>
    /// Frostpeak's side bridges run under the low islands beside them, six to nine units under their undersides, too
    /// little for a bot to stand up in. A bot on the open end of the east bridge, sent down into the valley or on
    /// across it, drops through the planks near where it stands and passes the stretch under the island only as it
    /// falls: a way that led along the planks walked it in under the island until its head jammed against the
    /// underside. The points just under the planks there are left out of the graph too, since a fighter rising through
    /// them has its head in the gap already.
    /// </summary>
    [Theory]
    // Down into the valley, onto the ice block across it, and on across to the box by the plateau's foot.
    [InlineData(95f, 60f, 4f)]
    [InlineData(93f, 79f, 10f)]
    [InlineData(98f, 36f, 14f)]
    public void ABotOnABridgeUnderALowIslandGoesDownWithoutWalkingInUnderTheIsland(
        float feetX,
        float goalX,
        float goalY
    )
    {
        MapData map = MapData.Of("Arena_winter");
        Ledge bridge = map.Bridges.Single(found => found.Spans(feetX) && found.Top < 20f);
        Ledge island = map.Islands.Single(found => found.Right > bridge.Left && found.Left < bridge.Right);
        Bot bot = Game.StageABot(map, new Vector2(feetX, bridge.Top), pooled: true);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Vector2 goal = new(goalX, goalY);

        float under = 0f;
        for (int frame = 0; frame < 6f * Time.FramesPerSecond; frame++)
        {
            if (frame % (int)(Step * Time.FramesPerSecond) == 0 && !bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            Game.Frames();
            Vector2 chest = bot.Node.Position;
            float roof = island.Spans(chest.X) ? Terrain.Underside(island, chest.X) : float.PositiveInfinity;
            bool noRoom = bridge.Spans(chest.X) && roof - bridge.Top < MapNavigation.Headroom;
            if (noRoom && chest.Y > bridge.Top && chest.Y < roof)
                under += 1f / Time.FramesPerSecond;
        }

        // A fall through the planks crosses the stretch in a few frames; a bot walking in stood there for half a second
        // and more before it found it could go no further.
        Assert.InRange(under, 0f, 0.25f);
        Assert.True(Vector2.Distance(bot.Node.Position, goal) <= 3f, $"stood at {bot.Node.Position}");
    }

    private void TakeThePlanksAway()
    {
        foreach (Node plank in Scenes.FindNode("Plank bridge")!.Children.ToList())
            plank.Active = false;
        Game.Seconds(1f);
        Assert.True(Scenes.FindNode("Rescue span")?.ActiveInScene);
    }

    /// <summary>Sends the bot to a goal as its commander would, until it stands near a place or the time is up.</summary>
    private bool Reaches(Bot bot, Vector2 goal, Vector2 there, float near, float seconds)
    {
        for (float t = 0f; ; t += Step)
        {
            if (Vector2.Distance(bot.Node.Position, there) <= near && bot.CheckGround())
                return true;
            if (t >= seconds)
                return false;
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            Game.Seconds(Step);
        }
    }
}
