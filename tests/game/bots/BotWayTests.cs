namespace Kettlebrawl.Tests;

/// <summary>
/// A bot sent from a place where its way used to lead nowhere, as its commander sends it: it must come to stand in
/// the place where the goal can be had.
/// </summary>
public sealed class BotWayTests : GameTest
{
    /// <summary>Seconds of play within which the bot must stand there.</summary>
    private const float Limit = 30f;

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
    /// Where the bot's feet stand, the goal it is sent to (a chest, as of a fighter it hunts), and the box of chest
    /// positions, left, bottom, right and top, in which it must come to stand.
    /// </summary>
    public static TheoryData<string, Before, float, float, float, float, float, float, float, float> Cases() =>
        new()
        {
            // A player knocked down under Frostpeak's middle island, where no fighter stands: the bot on the island
            // comes down and stands beside the gap, facing it.
            { "Arena_winter", Before.Nothing, 1.9f, 22f, 2.6f, 11.5f, 16f, 12f, 26f, 16f },
            // A gem on the same island, hovering a little over it, from under the island's rim.
            { "Arena_winter", Before.Nothing, -14.1f, 10f, 10.2f, 22.9f, 6f, 24f, 14f, 28f },
            // Out of either corner of Maple Hollow's ravine once the span has shut it.
            { "Arena_fall", Before.PlanksGone, -38.2f, -8f, -60f, 6f, -63f, 4f, -57f, 8f },
            { "Arena_fall", Before.PlanksGone, 38.2f, -8f, 60f, 6f, 57f, 4f, 63f, 8f },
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
        float left,
        float bottom,
        float right,
        float top
    )
    {
        Bot bot = Game.StageABot(MapData.Of(arena), new Vector2(feetX, feetY), pooled: true);
        Game.Seconds(1f);
        if (before == Before.PlanksGone)
            TakeThePlanksAway();
        StaticSettings.IsGameStarted = true;
        Rect there = Rect.FromCorners(new Vector2(left, bottom), new Vector2(right, top));

        Assert.True(Reaches(bot, new Vector2(goalX, goalY), there), $"stood at {bot.Node.Position}");
    }

    private void TakeThePlanksAway()
    {
        foreach (Node plank in Scenes.FindNode("Plank bridge")!.Children.ToList())
            plank.Active = false;
        Game.Seconds(1f);
        Assert.True(Scenes.FindNode("Rescue span")?.ActiveInScene);
    }

    /// <summary>Sends the bot to a goal as its commander would, until it stands in a box or the time is up.</summary>
    private bool Reaches(Bot bot, Vector2 goal, Rect there)
    {
        for (float t = 0f; t < Limit; t += Step)
        {
            if (there.Contains(bot.Node.Position) && bot.CheckGround())
                return true;
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            Game.Seconds(Step);
        }
        return false;
    }
}
