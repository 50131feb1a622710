/*
 * Exercises the interface kit on staged canvases: text that fits, the order in which layers close,
 * a resting screen's allocations and the sharing of grid rows. Two tests drive the shared
 * KitGallery, the others build a small canvas of their own. Input goes through Game's clicks and
 * key presses, and the results are read from what the screen then shows or from the widgets'
 * rectangles.
 */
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
        // The page covers the gallery, so its button must not be found; Escape then uncovers ASK
        // for the next click.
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
        // With game time stopped, the pages and questions must still open, close and answer.
        Time.Scale = 0f;

        Game.Click("BUY");
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Assert.Equal((true, false), (Game.Shows("SHOP"), Game.Shows("SURE?")));

        Game.Click("BUY");
        Game.Click("YES");
        // A second press straight after YES must not answer again, so agreed stays at 1.
        Game.Press(MouseButton.Left);
        Game.Seconds(0.3f);
        Game.Press(PadButton.Start);
        Assert.Equal((1, false), (agreed, Game.Shows("SHOP")));
    }

    [Fact]
    public void AScreenAtRestAllocatesNothing()
    {
        Game.Stage(KitGallery.Build);
        // The pointer rests on a button, so its hover state is part of the rest, and three seconds
        // let opening effects and first-use allocations pass before the count.
        Game.Point(Game.FindButton("PLAY")!.Value.Point);
        Game.Seconds(3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Frames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Figures switched off leave no hole: the rest share the rows evenly and widen to fill them.</summary>
    [Theory]
    [InlineData(6, new[] { 3, 3 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(4, new[] { 2, 2 })]
    [InlineData(2, new[] { 2 })]
    public void AnEvenGridSharesItsRowsAmongTheFiguresThatShow(int shown, int[] rows)
    {
        var cells = new List<Widget>();
        Game.Stage(scene =>
        {
            Widget grid = scene
                .AddCanvas("Results")
                .Add(new EvenGrid { CellHeight = 90f, Gap = 10f })
                .Sized(820f, 190f);
            for (int i = 0; i < 6; i++)
                cells.Add(grid.Box($"Figure{i}"));
        });
        for (int i = shown; i < 6; i++)
            cells[i].Active = false;
        // Lays the grid out at once, so the rectangles below are current without a frame being
        // run.
        LayoutGroup.SettleAll();

        List<IGrouping<float, Rect>> lines = cells
            .Take(shown)
            .Select(cell => cell.ScreenRect)
            .GroupBy(rect => MathF.Round(rect.Y))
            .OrderByDescending(line => line.Key)
            .ToList();
        Assert.Equal(rows, lines.Select(line => line.Count()));
        // A row's widths and gaps add up to the grid's 820: three cells take about 266.7 each with
        // two gaps of 10, two cells take 405 each with one.
        foreach (IGrouping<float, Rect> line in lines)
            Assert.Equal(820f, line.Sum(rect => rect.Width) + 10f * (line.Count() - 1), 0.5f);
    }
}
