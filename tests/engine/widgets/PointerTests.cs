/*
 * Drives pointer, wheel and keyboard through simulated input and checks which widget answers.
 * Callbacks write words into the heard list, and a test compares that list at the end, so order
 * and number of calls count as well as their targets. Buttons made by AddButton answer both a
 * click and Escape, which lets one helper serve tests of either.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class PointerTests : WidgetTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void APressAlwaysEndsButClicksOnlyWhereItBegan()
    {
        Root.Box()
            .Sized(100f)
            .Node.Add(
                new PointerRelay
                {
                    Entered = Hear("enter"),
                    Exited = Hear("exit"),
                    Down = Hear("down"),
                    Up = Hear("up"),
                    Clicked = Hear("click"),
                }
            );

        Click(Screen.Center);
        Assert.True(Pointer.IsOverWidget);
        // The pointer is already inside from the click, so no second enter is heard. The drag
        // leaves the 100 wide box before letting go: the box still gets its up, but no click.
        Drag(Screen.Center, new Vector2(300f, 0f));

        Assert.Equal(["enter", "down", "up", "click", "down", "exit", "up"], heard);
        Assert.False(Pointer.IsOverWidget);
    }

    [Fact]
    public void TheTopmostWidgetTakesTheClickAndTheShortcut()
    {
        Widget upper = Scenes.Active.AddCanvas("Upper");
        Widget lower = Scenes.Active.AddCanvas("Lower", order: -1);
        AddButton(lower, "lower");
        AddButton(Root, "middle");
        AddButton(upper, "upper");
        void ClickAndEscape()
        {
            Click(Screen.Center);
            Tap(Key.Escape);
        }

        ClickAndEscape();
        // A canvas that is not interactable still blocks what lies below, so this round adds
        // nothing to the list; only IgnoresPointer lets click and shortcut through.
        upper.Interactable = false;
        ClickAndEscape();
        upper.IgnoresPointer = true;
        ClickAndEscape();
        // The sorting layer outweighs the canvas order, lifting the lowest canvas to the top
        // despite its -1.
        lower.Canvas!.SortingLayer = SortingLayer.Overlay;
        ClickAndEscape();

        Assert.Equal(["upper", "upper", "middle", "middle", "lower", "lower"], heard);
    }

    [Fact]
    public void AWorldCanvasIsHitThroughTheCamera()
    {
        var sign = new Node("Sign") { Position = new Vector2(10f, 5f) };
        AddButton(sign.AddWorldCanvas(100f, 100f), "sign");
        Scenes.Active.Add(sign);

        // Two units from the sign's centre misses it, one unit hits.
        Click(Camera.WorldToScreen(new Vector2(12f, 5f)));
        Click(Camera.WorldToScreen(new Vector2(11f, 5f)));

        Assert.Equal(["sign"], heard);
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndItSettlesWithinItsEnds()
    {
        ScrollView list = Root.Scroll(Axis.Horizontal, gap: 0f).Sized(400f, 140f);
        for (int i = 0; i < 20; i++)
            AddButton(list.Content, $"item {i}");

        // The list reaches only 200 to either side of the centre, so an item scrolled out at 260
        // must not be clicked.
        Click(Screen.Center + new Vector2(260f, 0f));
        Drag(Screen.Center, new Vector2(-150f, 0f));
        Seconds(1f);
        // More than the 150 dragged, because the list glides on after the release.
        Assert.InRange(list.Offset, 200f, 500f);

        Drag(Screen.Center, new Vector2(900f, 0f));
        // Dragging past the start is allowed for a while; the list then springs back to exactly 0.
        Assert.True(list.Offset < 0f);
        Seconds(1f);
        Assert.Equal(0f, list.Offset);
        Assert.Empty(heard);

        list.SnapStep = 100f;
        Point(Screen.Center);
        InputFeed.TurnWheel(-3f);
        Seconds(1f);
        Click(Screen.Center);
        Assert.Equal(["item 4"], heard);
    }

    [Fact]
    public void ARecyclingListReusesAFewCells()
    {
        RecyclingList list = Root.Add(new RecyclingList(Axis.Vertical, 100f, content => content.Add(new Label())))
            .Sized(300f, 250f);
        list.CellShown = (cell, index) => ((Label)cell).SetNumber(index);
        list.Count = 1000;

        list.Refill(500);
        // A view 250 high over cells of 100 shows two and a half, hence three numbers.
        Assert.Equal([500, 501, 502], Seen());
        list.ScrollToCell(999);
        Seconds(2f);
        Assert.Equal([997, 998, 999], Seen());
        // The cells are shared among the 1000 entries, with at most one spare beside those in
        // view.
        Assert.InRange(list.Content.Node.Children.Count, 3, 4);
        list.Clear();
        Assert.Empty(Seen());

        // Reads the numbers from what is visible on screen, top to bottom because y grows upwards.
        static int[] Seen() =>
            [.. new ScreenSurvey().Texts.OrderByDescending(seen => seen.Rect.Y).Select(seen => int.Parse(seen.Text))];
    }

    [Fact]
    public void OneToggleOfAGroupStaysOn()
    {
        var group = new ToggleGroup();
        Toggle[] toggles =
        [
            .. Enumerable.Range(0, 2).Select(i => Root.Add(new Toggle { Group = group }).Sized(100f).At(200f * i, 0f)),
        ];
        toggles[0].Changed = on => heard.Add($"first {on}");

        // The second click turns the first toggle off through the group. The third hits the toggle
        // that is already on, which must stay on.
        foreach (int i in (int[])[0, 1, 1])
            Click(toggles[i].ScreenRect.Center);

        Assert.Equal(["first True", "first False"], heard);
        Assert.Same(toggles[1], group.Selected);
    }

    [Fact]
    public void ATextEntryEditsAtItsCaretAndKeepsEscapeToItself()
    {
        AddButton(Root, "back").At(Anchor.TopLeft);
        TextEntry entry = Root.Add(
                new TextEntry
                {
                    MaxLength = 6,
                    Accepts = char.IsLetter,
                    Submitted = heard.Add,
                }
            )
            .Sized(400f, 80f);

        Click(Screen.Center);
        // The digit is refused, leaving "abxc"; Left and Backspace then remove the x and leave the
        // caret between b and c.
        foreach (char letter in "ab1xc")
            InputFeed.Type(letter);
        Frames();
        Tap(Key.Left);
        Tap(Key.Backspace);
        // The digits and the line break are refused, and with "abc" present a limit of 6 leaves
        // room for QRS only.
        Input.Clipboard = "12\nQRSTUV";
        InputFeed.Set(Key.Control, down: true);
        Tap(Key.V);
        // The focused entry uses up this Escape by letting go, so "back" is not heard. Enter
        // submits and ends the focus, so the next Escape reaches the button.
        Tap(Key.Escape);
        Assert.Null(TextEntry.Focused);
        entry.Focus();
        Tap(Key.Enter);
        Tap(Key.Escape);

        Assert.Equal(["abQRSc", "back"], heard);
    }

    [Fact]
    public void AClickChoosesATextEntrysWholeTextSoThatWhatIsTypedTakesItsPlace()
    {
        TextEntry entry = Root.Add(new TextEntry { Text = "skypal3545", Submitted = heard.Add }).Sized(400f, 80f);

        // A click chooses the name that stands there: the first letter typed replaces it.
        Click(Screen.Center);
        foreach (char letter in "Ned")
            InputFeed.Type(letter);
        Frames();
        Tap(Key.Enter);
        // An arrow lets go of the choice and moves the caret; Control+A chooses all again, and Backspace clears it.
        entry.Focus();
        Tap(Key.Left);
        InputFeed.Type('A');
        Frames();
        Tap(Key.Enter);
        entry.Focus();
        Tap(Key.Backspace);
        // Gives Control+A something to choose, so that Delete has to empty the entry before the
        // last submit.
        InputFeed.Type('B');
        InputFeed.Set(Key.Control, down: true);
        Tap(Key.A);
        InputFeed.Set(Key.Control, down: false);
        Tap(Key.Delete);
        Tap(Key.Enter);

        Assert.Equal(["Ned", "ANed", ""], heard);
    }

    private Action Hear(string what) => () => heard.Add(what);

    private Button AddButton(Widget parent, string name) =>
        parent.Add(new Button { Clicked = Hear(name), Shortcut = Key.Escape }, name).Sized(100f);
}
