namespace Kettlebrawl.Tests;

/// <summary>Bodies driven into the ground where one span of it steps down to the next, on the real arenas.</summary>
public sealed class GroundSeamTests : GameTest
{
    /// <summary>
    /// Sets the bot's whole body down with its chest at a place, every part moving at one speed, and limp, as a body
    /// that tumbled in its fall lies until it walks again: no height pull lifts it.
    /// </summary>
    private void Place(Bot bot, Vector2 chest, Vector2 velocity)
    {
        Game.SetDown(bot, chest, velocity);
        bot.StopFindPathToPoint();
        bot.iBalance.maintainHeight = false;
    }

    /// <summary>
    /// A bot thrown down hard by the west shore's wall on the lagoon arena, its chest driven into the lagoon's floor at
    /// the wall's foot deeper than it stood from the wall. The lagoon's earth and the shore's earth were two boxes that
    /// met in a seam there: each pushed the chest sideways into the other, and it stayed inside the earth or sank down
    /// between them out of the map. It lies on the lagoon's floor.
    /// </summary>
    [Theory]
    [InlineData(-29.87f, -9.8f, 0f, 0f)]
    [InlineData(-29.87f, -13.2f, 0f, 0f)]
    [InlineData(-29.5f, -10.5f, -10f, -40f)]
    public void ABodyDrivenIntoTheFootOfAStepComesBackOut(float x, float y, float vx, float vy)
    {
        MapData map = MapData.Of("Arena_summer");
        float floor = map.Ground.Single(ground => ground.Spans(-20f)).Top;
        Bot bot = Game.StageABot(map, new Vector2(-20f, floor));
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);

        Place(bot, new Vector2(x, y), new Vector2(vx, vy));
        Game.Seconds(3f);

        Vector2 chest = bot.iBalance.chestRb.Position;
        Assert.True(chest.Y > floor, $"the chest stayed in the earth at {chest}");
    }
}
