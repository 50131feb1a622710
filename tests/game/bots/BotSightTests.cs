namespace Kettlebrawl.Tests;

/// <summary>What a bot sees of the things it may shoot, on a real arena.</summary>
public sealed class BotSightTests : GameTest
{
    /// <summary>
    /// The planks of the bridge over the ravine and the island above it both belong to the arena. From the island the
    /// island's own top stands between a bot and a plank at the ravine's far side, so the bot may not shoot at it; from
    /// the slope beside the bridge nothing does.
    /// </summary>
    [Fact]
    public void APartOfTheArenaBetweenABotAndAPlankHidesThePlank()
    {
        MapData map = MapData.Of("Arena_fall");
        Bot beside = null!;
        Bot above = Game.StageABot(map, new Vector2(0f, 24f), alsoBuild: scene =>
            beside = (Bot)GameDriver.SpawnAFighter(scene, bot: true, new Vector2(-50f, 2f))
        );
        beside.commander!.Enabled = false;
        Game.Seconds(0.5f);
        Node plank = Scenes.FindNode("Plank 1")!;

        above.sight!.CheckSight(plank);
        Assert.False(above.sight.CanSeeTarget, "saw the plank through the island");
        beside.sight!.CheckSight(plank);
        Assert.True(beside.sight.CanSeeTarget, "did not see the plank from beside the bridge");
    }
}
