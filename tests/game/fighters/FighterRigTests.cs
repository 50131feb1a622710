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
    public void SpringBonesFollowTheFacingAndTheGroundLeavesAJetsWeightlessnessAlone()
    {
        Game.Seconds(1f);
        Assert.NotEmpty(fighter.iAnimation.springManager);
        void SpringsFaceAsTheBody()
        {
            float side = fighter.flip ? -1f : 1f;
            Assert.All(fighter.iAnimation.springManager, spring => Assert.True(spring.stiffness * side >= 0f));
        }
        foreach (Key key in new[] { Key.A, Key.A, Key.D, Key.D, Key.A })
        {
            Game.Press(key, 0.3f);
            SpringsFaceAsTheBody();
        }
        fighter.FlipTransforms();
        fighter.FlipTransforms();
        SpringsFaceAsTheBody();

        fighter.DjetPack();
        Game.Seconds(0.5f);
        Assert.All(fighter.bodyRB, body => Assert.Equal(0f, body.GravityScale));
        Assert.True(float.IsFinite(Chest.AngularVelocity) && MathF.Abs(Chest.AngularVelocity) < 90f);
        fighter.DjetPackEnd();
        Game.Seconds(1f);
        Assert.True(Chest.GravityScale > 0f, "the jet's end gave the chest no weight");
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

    [Fact]
    public void WalksBackwardsWhileAimingAndDropsThroughABridge()
    {
        Game.Seconds(1f);
        Game.PointAtWorld(Chest.Position + new Vector2(20f, 0f));
        Game.Hold(MouseButton.Left);
        Game.Seconds(0.3f);
        Game.Hold(Key.A);
        Game.Seconds(1f);
        Assert.False(fighter.flip, "keeps facing the aim");
        Assert.True(Chest.Velocity.X < -20f, "walks backwards");
        Game.Release(Key.A);
        Game.Release(MouseButton.Left);
        Game.Frames();

        // Onto the bridge from its end, then down through it.
        Vector2 deck = FighterStage.BridgeCentre;
        fighter.Node.Position = new Vector2(deck.X, deck.Y + FighterRig.StandingHeight + 0.5f);
        Game.Seconds(1.5f);
        Assert.True(fighter.isOnBrdige);
        Assert.InRange(Chest.Position.Y, deck.Y + 3f, deck.Y + 5f);
        Game.Press(Key.S, 0.3f);
        Game.Seconds(1.2f);
        Assert.InRange(Chest.Position.Y, FighterRig.StandingHeight - 0.5f, FighterRig.StandingHeight + 0.5f);
    }
}
