namespace Kettlebrawl.Tests;

/// <summary>A bot that walks into a wall too tall to jump, as a way that its probes do not see would lead it.</summary>
public sealed class BotStuckTests : GameTest
{
    private const float WallX = 10f;

    [Fact]
    public void ABotThatGetsNowhereThoughItJumpsBacksOffForAMomentAndTriesAgain()
    {
        Bot bot = null!;
        Game.Stage(scene =>
        {
            StandIns.Floor(scene);
            Terrain.AddSolid(scene.Add("Wall"), "Wall", new Rect(WallX, 0f, 4f, 60f));
            StaticSettings.IsGameStarted = true;
            bot = StandIns.Fighter("Walker", StandIns.On(0f)).Get<Bot>()!;
        });
        Game.Seconds(0.5f);

        List<float> xs = [];
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            bot.MovementSide(Vector2.Right, new Vector2(WallX + 10f, FighterRig.StandingHeight), 0f, 1f);
            Game.Frames();
            xs.Add(bot.Node.Position.X);
        }

        // It reached the wall, and pressed on against it before it gave way.
        float atWall = xs.Max();
        Assert.True(atWall > WallX - 3f, $"got to {atWall}");
        int reached = xs.FindIndex(x => x > atWall - 0.5f);
        int backed = xs.FindIndex(reached, x => x < atWall - 3f);
        Assert.True(backed > 0, $"never backed off from {atWall}");
        Assert.True(backed - reached > 60 * 2, $"backed off {(backed - reached) / 60f:0.#} s after reaching the wall");
        // And walked back to the wall to try its way again.
        Assert.Contains(xs.Skip(backed), x => x > atWall - 0.5f);
    }
}
