namespace Kettlebrawl.Tests;

/// <summary>A hurt bot beside and in a bush of Frostpeak's west island, whose leaves end at x = -79.</summary>
public sealed class BotBushTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    [Fact]
    public void AHurtBotWithOnlyItsHeadInTheLeavesTakesTheWayItIsGiven()
    {
        // Its chest clear of the leaves, facing them, its head in them, as a bot that fights beside a bush.
        Bot bot = Game.StageABot(MapData.Of("Arena_winter"), new Vector2(-77.8f, 24f));
        bot.health = bot.startHealth * 0.7f;
        bot.MoveToTheLeft();
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Collider leaves = Scenes
            .FindAll<HideTriggerSC>()
            .Single(bush => bush.Node.Position == new Vector2(-84f, 24f))
            .Node.Get<Collider>()!;
        Assert.Contains(bot.Node.GetAllInChildren<Collider>(), part =>
            part.Node.Name == "head" && leaves.Overlaps(part)
        );
        Assert.False(bot.current!.isHide);
        Assert.False(bot.current.hiddenBehindBush);

        Vector2 start = bot.Node.Position;
        bot.FindPathToPoint(new Vector2(-70f, 24f) + Lift, null, 1f, true);
        Game.Seconds(3f);

        Assert.True(bot.Node.Position.X > start.X + 4f, $"stood at {bot.Node.Position}, from {start}");
    }

    [Fact]
    public void AHurtBotWithItsChestInTheLeavesHidesThereForSeconds()
    {
        // A bot that has lost a third of its health hides for seconds.
        Bot bot = Game.StageABot(MapData.Of("Arena_winter"), new Vector2(-84f, 24f));
        bot.health = bot.startHealth * 0.7f;
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Assert.True(bot.current!.isHide);
        Assert.True(bot.current.hiddenBehindBush);

        Vector2 start = bot.Node.Position;
        bot.FindPathToPoint(new Vector2(-70f, 24f) + Lift, null, 1f, true);
        Game.Seconds(2f);

        Assert.True(Vector2.Distance(bot.Node.Position, start) < 1.5f, $"left the bush for {bot.Node.Position}");
    }
}
