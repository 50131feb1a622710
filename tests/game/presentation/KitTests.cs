namespace Kettlebrawl.Tests;

public sealed class KitTests : GameTest
{
    [Fact]
    public void TheGalleryCanBeWalkedAndNoTextIsClippedOrOverlaps()
    {
        Game.Stage(KitGallery.Build);
        Assert.Empty(Game.Survey().TextFaults());

        Game.Click("ICONS");
        Assert.Empty(Game.Survey().TextFaults());
        Assert.Null(Game.FindButton("PLAY"));
        Game.Press(Key.Escape);

        Game.Click("ASK");
        Game.Click("YES");
        Game.UntilText("YOU LEFT", 1f);
        Game.Seconds(0.3f);
        Assert.Empty(Game.Survey().TextFaults());
        Game.Until(() => !Game.Shows("YOU LEFT"), 6f);
    }

    [Fact]
    public void EscapeClosesTheTopmostFirstAndAQuestionIsAnsweredOnce()
    {
        int agreed = 0;
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Menu");
            canvas.Page("SHOP").Body.Button("BUY", () => canvas.Ask("SURE?", "It costs.", () => agreed++));
        });
        Time.Scale = 0f;

        Game.Click("BUY");
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Assert.Equal((true, false), (Game.Shows("SHOP"), Game.Shows("SURE?")));

        Game.Click("BUY");
        Game.Click("YES");
        Game.Press(MouseButton.Left);
        Game.Seconds(0.3f);
        Game.Press(PadButton.Start);
        Assert.Equal((1, false), (agreed, Game.Shows("SHOP")));
    }

    [Fact]
    public void AScreenAtRestAllocatesNothing()
    {
        Game.Stage(KitGallery.Build);
        Game.Point(Game.FindButton("PLAY")!.Value.Point);
        Game.Seconds(3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Frames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
