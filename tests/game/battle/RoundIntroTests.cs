/*
 * Stages the round intro on a canvas, checks its round number and which of its two signs shows for
 * a play mode, then waits until it hides itself and checks that showing it again takes back
 * isReady.
 */
namespace Kettlebrawl.Tests;

public sealed class RoundIntroTests : GameTest
{
    [Theory]
    [InlineData(EventModeData.PlayMode.FaceToFace, 2, true)]
    [InlineData(EventModeData.PlayMode.TeamV3, 1, false)]
    public void TheIntroCountsTheRoundsPlayedAndPutsItselfAway(
        EventModeData.PlayMode mode,
        int expected,
        bool roundSign
    )
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)mode;
        record.matchData.Clear();
        // One round on record makes the duel's intro show number 2; the cleared record gives 1.
        if (roundSign)
            record.matchData[2] = 1;
        UI_Start intro = null!;
        Game.Stage(scene => intro = UI_Start.Build(scene.AddCanvas("Intro")));

        intro.Node.Active = true;
        Game.Frames();
        Assert.Equal(expected, intro.roundNumber);
        Assert.Equal(roundSign, intro.round.Zoom != Vector2.Zero);
        Assert.Equal(!roundSign, intro.readyImage.Node.Active);
        Game.Seconds(1f);
        Assert.Empty(Game.Survey().TextFaults());
        Game.Until(() => !intro.Node.Active, 8f);
        Assert.True(intro.isReady);

        intro.Node.Active = true;
        Game.Frames();
        Assert.False(intro.isReady);
    }
}
