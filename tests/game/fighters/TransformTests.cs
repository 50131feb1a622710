/*
 * Checks two temporary changes to a fighter: a transformation that enlarges it and hides chosen
 * nodes, and glue whose pieces move onto its knees and body. The constructor stages the fighter
 * and lets 1.2 seconds of game time pass before a test touches it. The tests then start an effect,
 * step the game by hand and look at the scene nodes once the effect has run and again once it has
 * ended.
 */
namespace Kettlebrawl.Tests;

public sealed class TransformTests : GameTest
{
    private Player fighter = null!;

    public TransformTests()
    {
        Game.Stage(scene => fighter = FighterStage.Build(scene));
        Game.Seconds(1.2f);
    }

    [Fact]
    public void ATransformedFighterGrowsAndHidesWhatItShouldThenComesBackAsItWas()
    {
        CharacterTransform form = fighter.Node.Get<CharacterTransform>()!;
        Node plume = fighter.costume!.Parts[^1].Node;
        form.disabledOnTransform = [plume];
        form.StartTransform();
        Game.Seconds(2.2f);
        Assert.True(fighter.Node.LocalScale.X > 1.2f);
        Assert.False(plume.Active);

        form.EndTransform();
        Game.Frames();
        Assert.Equal(Vector2.One, fighter.Node.LocalScale);
        Assert.True(plume.Active);
        // The jump back to normal size must not throw or drop the body, so a second later the
        // chest has to be within half a unit of standing height.
        Game.Seconds(1f);
        Assert.InRange(
            fighter.iBalance.chestRb.Position.Y,
            FighterRig.StandingHeight - 0.5f,
            FighterRig.StandingHeight + 0.5f
        );
    }

    [Fact]
    public void GlueSticksToBothKneesAndGoesWhenItIsOver()
    {
        var glue = new Node("Glue");
        var pieces = Enumerable.Range(0, 4).Select(i => glue.Child($"Blob{i}")).ToArray();
        glue.Add(
            new StickyGlueEffect
            {
                stikcyLeg1 = pieces[0],
                stickyLeg2 = pieces[1],
                stickyBody1 = pieces[2],
                stickyBody2 = pieces[3],
                stickyParts = [.. pieces],
            }
        );
        glue.SetParent(fighter.Node, keepWorldPlace: false);
        Game.Frames(2);
        Assert.Equal(fighter.legs.leftLeg.knee, pieces[0].Parent);
        Assert.Equal(fighter.legs.rightLeg.knee, pieces[1].Parent);
        Assert.Equal(fighter.Node, pieces[2].Parent);

        fighter.DisableGlueEffect(glue, 0.5f);
        Game.Seconds(0.7f);
        // The pieces hang from the fighter by now, so removing the glue node alone would leave
        // them behind.
        Assert.All(pieces, piece => Assert.False(piece.Exists()));
    }
}
