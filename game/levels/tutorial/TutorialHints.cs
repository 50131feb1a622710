namespace Kettlebrawl.Levels;

/// <summary>
/// The tutorial's animated hints, in the keys and the mouse of this computer: which key moves, which jumps, and how
/// the mouse fires. Each is an animator whose flags the director pushes every frame.
/// </summary>
public static class TutorialHints
{
    /// <summary>Pixels of a hint panel.</summary>
    private const float PanelWidth = 360f,
        PanelHeight = 200f;

    private static Sprite Mouse => Art.Get("tutorial/mouse");

    private static Sprite MousePressed => Art.Get("tutorial/mouse-left");

    /// <summary>A key pressed once a beat, the other at rest.</summary>
    private static readonly StateMachine Moving = new StateMachine(
        new AnimationClip("idle", 1f) { Loop = true },
        Pressing("right", "D", "RightArrow"),
        Pressing("left", "A", "LeftArrow")
    )
        .OnFlag("right", true, to: "right")
        .OnFlag("left", true, to: "left", from: "idle")
        .OnFlag("left", true, to: "left", from: "right");

    private static readonly StateMachine Jumping = new StateMachine(Pressing("press", "Space", "UpArrow")).OnFlag(
        "bigjump",
        true,
        to: "press"
    );

    /// <summary>A held, aimed shot: press, sweep the aim, let go. A tap: two quick clicks.</summary>
    private static readonly StateMachine Firing = new StateMachine(
        new AnimationClip("drag", 1.6f) { Loop = true }
            .Show("Pressed", (0f, false), (0.2f, true), (1.2f, false))
            .Move("Aim", (0f, -40f, 0f), (0.2f, -40f, 0f), (1.1f, 60f, 24f), (1.6f, -40f, 0f))
            .Show("Aim", (0f, false), (0.2f, true), (1.2f, false))
            .Show("Hold", (0f, true))
            .Show("Click", (0f, false)),
        new AnimationClip("tap", 0.9f) { Loop = true }
            .Show("Pressed", (0f, false), (0.1f, true), (0.22f, false), (0.34f, true), (0.46f, false))
            .Show("Aim", (0f, false))
            .Show("Hold", (0f, false))
            .Show("Click", (0f, true))
    ).OnFlag("tap", true, to: "tap", from: "drag").OnFlag("tap", false, to: "drag", from: "tap");

    /// <summary>The move hint: the two keys that walk, with their arrows.</summary>
    public static (Node Holder, Animator Animator) Move(Widget canvas)
    {
        Widget panel = Panel(canvas, "MoveHint", Anchor.BottomLeft, 60f);
        Widget row = panel.Row(18f).Sized(300f, 90f).At(Anchor.Top, 0f, -24f);
        row.Icon(Icons.Left, 56f).Named("LeftArrow");
        row.KeyCap("A").Named("A");
        row.KeyCap("D").Named("D");
        row.Icon(Icons.Right, 56f).Named("RightArrow");
        panel.Label("MOVE", FontSizes.Body, Palette.Gold).Sized(300f, 50f).At(Anchor.Bottom, 0f, 22f);
        return (panel.Node, panel.Node.Add(new Animator { Machine = Moving }));
    }

    /// <summary>The jump hint: the space bar, held for a higher jump.</summary>
    public static (Node Holder, Animator Animator) Jump(Widget canvas)
    {
        Widget panel = Panel(canvas, "JumpHint", Anchor.BottomLeft, 60f + PanelWidth + 30f);
        Widget row = panel.Row(18f).Sized(300f, 90f).At(Anchor.Top, 0f, -24f);
        row.KeyCap("SPACE").Named("Space");
        row.Icon(Icons.Up, 56f).Named("UpArrow");
        panel.Label("JUMP", FontSizes.Body, Palette.Gold).Sized(300f, 50f).At(Anchor.Bottom, 0f, 22f);
        return (panel.Node, panel.Node.Add(new Animator { Machine = Jumping }));
    }

    /// <summary>The fire hint: the mouse, held and swept to aim, or clicked for a quick shot.</summary>
    public static (Node Holder, Animator Animator) Fire(Widget canvas)
    {
        Widget panel = Panel(canvas, "FireHint", Anchor.BottomLeft, 60f);
        Widget mouse = panel.Image(Mouse).Named("Mouse").Sized(90f, 118f).At(Anchor.Left, 40f, 10f);
        mouse.Image(MousePressed).Named("Pressed").Hidden();
        // The sight sweeps over the top edge, in the world it aims at, and never behind the words.
        panel.Image(Icons.Target).Named("Aim").Sized(54f).At(Anchor.Top, -20f, 44f).Hidden();
        panel
            .Label("HOLD, AIM, LET GO", FontSizes.Body, Palette.Gold)
            .Named("Hold")
            .Sized(220f, 100f)
            .At(Anchor.Right, -16f, 0f);
        panel
            .Label("CLICK", FontSizes.Body, Palette.Gold)
            .Named("Click")
            .Sized(200f, 60f)
            .At(Anchor.Right, -16f, 0f)
            .Hidden();
        return (panel.Node, panel.Node.Add(new Animator { Machine = Firing }));
    }

    private static Widget Panel(Widget canvas, string name, Vector2 anchor, float x)
    {
        Widget panel = canvas.Panel(name).Sized(PanelWidth, PanelHeight).At(anchor, x, 190f);
        panel.Node.Active = false;
        return panel;
    }

    /// <summary>A key squashed on the beat and its arrow nudged along.</summary>
    private static AnimationClip Pressing(string state, string key, string arrow) =>
        new AnimationClip(state, 0.8f) { Loop = true }
            .Squash(key, (0f, 1f, 1f), (0.12f, 1.12f, 0.8f), (0.3f, 1f, 1f))
            .Scale(arrow, (0f, 1f), (0.15f, 1.25f), (0.45f, 1f));
}
