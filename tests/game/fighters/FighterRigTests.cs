/*
 * Checks the physical body of a fighter: its standing height, the signs of its springs, the bend
 * of its knees, and its walking, jumping and dropping through a bridge. The constructor stages a
 * fresh fighter for each test, and most checks read the chest body after keys have been held for
 * some game time. Tests let the fighter settle first, because readings taken while it is still
 * finding its height would say little about the rig.
 */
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
        // The range allows more sag than rise, and the spread check below catches a body that
        // stays in range but trembles.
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
            // Stiffness carries the sign of the facing: positive or zero facing right, negative or
            // zero facing left. Multiplying by the side turns both cases into one test.
            float side = fighter.flip ? -1f : 1f;
            Assert.All(fighter.iAnimation.springManager, spring => Assert.True(spring.stiffness * side >= 0f));
        }
        // Repeated keys press towards the side already faced, so a sign toggled on each press
        // instead of on each turn would be caught.
        foreach (Key key in new[] { Key.A, Key.A, Key.D, Key.D, Key.A })
        {
            Game.Press(key, 0.3f);
            SpringsFaceAsTheBody();
        }
        // Two flips in a row bring back the first facing, and the springs must come back with it.
        fighter.FlipTransforms();
        fighter.FlipTransforms();
        SpringsFaceAsTheBody();

        fighter.DjetPack();
        Game.Seconds(0.5f);
        // The fighter is near the ground here, so this fails if ground handling gives any body its
        // weight back while the jet is on.
        Assert.All(fighter.bodyRB, body => Assert.Equal(0f, body.GravityScale));
        Assert.True(float.IsFinite(Chest.AngularVelocity) && MathF.Abs(Chest.AngularVelocity) < 90f);
        fighter.DjetPackEnd();
        Game.Seconds(1f);
        Assert.True(Chest.GravityScale > 0f, "the jet's end gave the chest no weight");
    }

    /// <summary>
    /// Walking left, the knees bend as they do walking right, seen in a mirror: forward, within their limits, and each
    /// shin held at its thigh's end. The mirrored body mirrors the hinges' anchors along with it.
    /// </summary>
    [Fact]
    public void TheKneesBendTheSameFacingLeftAsFacingRight()
    {
        Game.Seconds(1f);
        // One entry per direction, right first and then left, which the comparison at the end
        // relies on.
        var seen = new List<(float Most, float Least, float Gap)>();
        foreach (Key key in new[] { Key.D, Key.A })
        {
            Game.Hold(key);
            Game.Seconds(0.4f);
            // Taken after 0.4 seconds of walking, when the turn is over. With the thigh at 10
            // degrees and the shin at -50, the bend facing right is 60; the mirrored pose, -10 and
            // 50, gives -60 times -1, again 60.
            float side = fighter.flip ? -1f : 1f;
            // Starting at zero means the least bend is never above zero and the most never below
            // it.
            float most = 0f,
                least = 0f,
                gap = 0f;
            for (int frame = 0; frame < 60; frame++)
            {
                Game.Frames();
                foreach (HingeJoint knee in fighter.iAnimation.kneeJoints)
                {
                    Node thigh = knee.Connected!.Node;
                    // Clockwise, the way a knee bends facing right.
                    float bend = -Mathf.DeltaAngle(thigh.Rotation, knee.Node.Rotation) * side;
                    most = MathF.Max(most, bend);
                    least = MathF.Min(least, bend);
                    // The thigh's lower end lies half a limb below its centre. Both points are
                    // compared in world space, so an anchor left unmirrored shows up as a gap.
                    Vector2 thighEnd = thigh.ToWorld(new Vector2(0f, -FighterRig.LimbSize.Y / 2f));
                    gap = MathF.Max(gap, Vector2.Distance(knee.Node.ToWorld(knee.Anchor), thighEnd));
                }
            }
            Game.Release(key);
            Game.Seconds(0.5f);
            seen.Add((most, least, gap));
        }

        string told = string.Join("; ", seen.Select(s => $"bends {s.Least:0} to {s.Most:0}, gap {s.Gap:0.00}"));
        // The first check sets limits for each side alone; the second lets the two sides differ by
        // less than 10 degrees at either extreme.
        Assert.True(seen.TrueForAll(s => s.Most > 60f && s.Least > -45f && s.Gap < 0.1f), told);
        Assert.True(
            MathF.Abs(seen[0].Most - seen[1].Most) < 10f && MathF.Abs(seen[0].Least - seen[1].Least) < 10f,
            told
        );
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
        // The left key goes down with no pause after the right one is let go, so the fighter must
        // reverse out of a full run within half a second.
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
        // The peak is followed frame by frame, because the height at the end of the jump would not
        // show it.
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
        // The aim point lies 20 units to the right, so walking left with the mouse held is walking
        // backwards.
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
