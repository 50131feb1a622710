namespace Kettlebrawl.Tests;

public sealed class FighterRigTests : GameTest
{
    private Player fighter = null!;

    public FighterRigTests() => Game.Stage(scene => fighter = FighterStage.Build(scene));

    private Body Chest => fighter.iBalance.chestRb;

    [Fact]
    public void StandsStillAtItsHeight()
    {
        Game.Seconds(2f);
        List<float> heights = [];
        for (int i = 0; i < 60; i++)
        {
            Game.Frames();
            heights.Add(Chest.Position.Y);
        }
        Assert.All(heights, y => Assert.InRange(y, FighterRig.StandingHeight - 0.4f, FighterRig.StandingHeight + 0.2f));
        Assert.True(heights.Max() - heights.Min() < 0.1f, $"shivers by {heights.Max() - heights.Min()}");
        Assert.InRange(Chest.Position.X, -0.2f, 0.2f);
    }

    [Fact]
    public void WalksTurnsAndJumps()
    {
        Game.Seconds(1f);
        Game.Hold(Key.D);
        Game.Seconds(1f);
        Assert.InRange(Chest.Velocity.X, 30f, 40f);
        Assert.False(fighter.flip);
        Game.Release(Key.D);
        Game.Hold(Key.A);
        Game.Seconds(0.5f);
        Assert.True(fighter.flip);
        Assert.True(Chest.Velocity.X < -30f);
        Game.Release(Key.A);
        Game.Seconds(1f);
        Assert.InRange(Chest.Velocity.X, -1f, 1f);

        float before = Chest.Position.Y;
        Game.Press(Key.Space);
        float top = before;
        for (int i = 0; i < 90; i++)
        {
            Game.Frames();
            top = MathF.Max(top, Chest.Position.Y);
        }
        Assert.InRange(top - before, 12f, 26f);
        Game.Seconds(1f);
        Assert.InRange(Chest.Position.Y, FighterRig.StandingHeight - 0.5f, FighterRig.StandingHeight + 0.3f);
    }
}
