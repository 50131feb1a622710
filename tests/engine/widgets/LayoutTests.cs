/*
 * Checks where widgets end up on screen, from anchors through rows and nested grids to the survey
 * that reports faulty texts. Widgets are built under Root, and their ScreenRect is compared with
 * worked rectangles whose y grows upwards. Anchored places can be read at once, whereas the row
 * and grid tests run frames first so that the groups can arrange their children.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void ChildrenFollowTheirAnchorsEvenAfterTheirNodeWasMoved()
    {
        Widget panel = Root.Box().Sized(400f, 200f).At(Anchor.BottomLeft, 100f, 100f);
        Widget corner = panel.Box().Sized(40f).At(Anchor.TopRight, -10f, -10f);
        Widget strip = panel.Box().AlongBottom(30f, gap: 5f, sides: 20f);
        // The shift by hand must last as part of the offset. After the resize the panel's right
        // edge is at 700, so the corner starts at 700 - 10 - 50 - 40 = 600.
        corner.Node.LocalPosition -= new Vector2(50f, 0f);

        panel.Size = new Vector2(600f, 300f);

        Assert.Equal(new Rect(600f, 350f, 40f, 40f), corner.ScreenRect);
        Assert.Equal(new Rect(120f, 105f, 560f, 30f), strip.ScreenRect);
    }

    [Fact]
    public void AttachingKeepsTheAnchoredPlaceAndReparentingTheScreenPlace()
    {
        // From the top of a 1080 high screen: 1080 - 5 - 20 = 1055. Attach applies the anchor to
        // the new parent; setting Parent keeps the screen place instead.
        Widget chip = new Node("Chip").Add(new Widget()).Sized(20f).At(Anchor.TopLeft, 5f, -5f);
        Root.Node.Attach(chip.Node);
        Assert.Equal(new Rect(5f, 1055f, 20f, 20f), chip.ScreenRect);

        chip.Node.Parent = Root.Box().Sized(300f).Node;
        Assert.Equal(new Rect(5f, 1055f, 20f, 20f), chip.ScreenRect);
    }

    [Fact]
    public void ARowSharesItsRoomAndClosesUp()
    {
        Widget row = Root.Row(gap: 10f).Sized(500f, 50f).At(Anchor.BottomLeft);
        Widget first = row.Box().Sized(100f, 30f);
        Label label = row.Add(new Label { Text = "WORD" });
        Widget rest = row.Spacer();
        Frames();
        Assert.Equal(new Rect(0f, 10f, 100f, 30f), first.ScreenRect);
        Assert.Equal(label.NaturalWidth, label.Size.X, 2);
        // The spacer begins after 100, the label and two gaps of 10, and takes what is left up to
        // 500.
        Assert.Equal(120f + label.NaturalWidth, rest.ScreenRect.X, 2);
        Assert.Equal(500f, rest.ScreenRect.XMax, 2);

        first.Active = false;
        label.Text = "A much longer text than ever fits into so short a row";
        Frames();
        // The inactive box gives up both its width and its gap; the spacer shrinks to nothing but
        // keeps one gap, so 490 remain.
        Assert.Equal(490f, label.Size.X, 2);
        Assert.True(label.Fits);
    }

    [Fact]
    public void NestedGroupsGrowWithTheirContentAndThenCostNothing()
    {
        ScrollView list = Root.Scroll(Axis.Vertical, gap: 0f).Sized(352f, 200f);
        GridLayout grid = list.Content.Grid(100f, 100f, gap: 10f).With(cells => cells.FitsContent = true);
        Button[] cells = [.. Enumerable.Range(0, 7).Select(_ => grid.Add(new Button()))];
        Point(Screen.Center);
        Frames(3);
        // Three cells and two gaps make 320 and a fourth would not fit in 352, so seven cells need
        // three rows, again 320.
        Assert.Equal(320f, grid.Size.Y);
        Assert.Equal(152f, list.MaxOffset);
        Assert.Equal(new Vector2(110f, -110f), cells[4].ScreenRect.Min - cells[0].ScreenRect.Min);

        int moves = 0;
        // The handler is added before the count starts, because creating it allocates.
        grid.Resized += () => moves++;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        Assert.Equal((0L, 0), (GC.GetAllocatedBytesForCurrentThread() - before, moves));
    }

    [Fact]
    public void TheSurveyReportsSpillsAndOverlapsButNotWhatIsCoveredOrScrolledAway()
    {
        Root.Add(new Label { Text = "covered" }).Sized(200f, 50f);
        // Hides the label added before it, while the labels that follow lie on top and are seen.
        Root.Add(new ColorFill { CatchesPointer = true }).Sized(300f);
        Root.Add(new Label { Text = "one" }).Sized(200f, 50f);
        Root.Add(new Label { Text = "<color=#ff0000>two</color>" }).Sized(200f, 50f).At(10f, 0f);
        Root.Add(new Label { Text = "far too long for its box" }).Sized(20f).At(Anchor.Left, 200f);
        ScrollView list = Root.Scroll(Axis.Vertical).Sized(300f, 40f).At(Anchor.Top);
        list.Content.Add(new Label { Text = "first" });
        // The list is only 40 high, so this second line lies outside its view and must not be
        // surveyed.
        list.Content.Add(new Label { Text = "second" });

        var survey = new ScreenSurvey();

        Assert.Equal(["one", "two", "far too long for its box", "first"], survey.Texts.Select(seen => seen.Text));
        Assert.Collection(
            survey.TextFaults(),
            fault => Assert.StartsWith("\"one\" overlaps \"two\"", fault),
            fault => Assert.StartsWith("\"far too long for its box\" is clipped", fault)
        );
    }
}
