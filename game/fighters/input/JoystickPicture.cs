namespace Kettlebrawl.Fighters;

/// <summary>
/// The picture of an on-screen stick: a pad and a knob that shows the direction that the stick holds, whatever steers
/// it, lit while it is used. A pointer pressed on the pad drags the stick itself.
/// </summary>
public sealed class JoystickPicture : Component, IPressHandler, IDragHandler
{
    /// <summary>Diameter of the pad, and of its knob, pixels.</summary>
    public const float PadSize = 240f,
        KnobSize = 112f;

    /// <summary>Thickness of the bar from the pad's centre to the knob, pixels.</summary>
    private const float LineWidth = 26f;

    /// <summary>Seconds over which the colours turn when the stick is taken or let go.</summary>
    private const float ColourTurn = 0.08f;

    public required Image pad;
    public required Image rim;
    public required Image knob;

    /// <summary>The fist or crosshair on the aim stick's knob.</summary>
    public Image? knobIcon;

    public LeftJoystick? left;
    public RightJoystick? right;
    public InputSelector? selector;

    /// <summary>The rim's and the knob's colours while the stick is at rest, and while it is used.</summary>
    public Color startColor = Color.White.WithAlpha(0.55f);

    public Color highlightColor = Palette.Gold;

    /// <summary>The layout's look: how opaque the stick is drawn.</summary>
    public float alpha = 1f;

    /// <summary>The layout shows this stick; it hides anyway while the controls are put away.</summary>
    public bool shown = true;

    private bool held;
    private bool lit;

    /// <summary>The pad, rim and knob of one stick, centred on a point of the screen.</summary>
    public static JoystickPicture Build(Widget canvas, string name, Vector2 anchor, Vector2 centre)
    {
        Image pad = canvas
            .Image(Art.Get("hud/stick-pad"))
            .Named(name)
            .Sized(PadSize)
            .CenteredAt(anchor, centre.X, centre.Y);
        pad.CatchesPointer = true;
        Image rim = pad.Image(Art.Get("hud/stick-rim")).Named("Rim");
        Image line = pad.Image(Art.Get("hud/stick-line")).Named("Line").Sized(0f, LineWidth);
        line.CenteredAt(Anchor.Center, 0f, 0f);
        line.Pivot = Anchor.Left;
        line.AnchoredPosition = Vector2.Zero;
        line.Color = Palette.Gold;
        Image knob = pad.Image(Art.Get("hud/stick-knob"))
            .Named("Knob")
            .Sized(KnobSize)
            .CenteredAt(Anchor.Center, 0f, 0f);
        pad.Node.Add(
            new JoystickLine
            {
                from = pad,
                to = knob,
                thisRect = line,
            }
        );
        return pad.Node.Add(
            new JoystickPicture
            {
                pad = pad,
                rim = rim,
                knob = knob,
            }
        );
    }

    protected override void OnCreated() => Paint(false);

    /// <summary>From a point of the screen to the stick's square, -1 to 1 on each side.</summary>
    private Vector2 Lean(PointerEvent pointer) => pad.FromScreen(pointer.Position) * 2f / pad.Size;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        held = true;
        left?.PointerDown(Lean(pointer));
        right?.PointerDown();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!held)
            return;
        left?.Drag(Lean(pointer));
        right?.Drag(Lean(pointer));
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        if (!held)
            return;
        held = false;
        left?.PointerUp();
        right?.PointerUp();
    }

    protected override void OnDeactivated() => held = false;

    protected override void OnLateUpdate()
    {
        bool visible = shown && (left?.Node ?? right?.Node)?.ActiveInScene == true;
        pad.Alpha = visible ? alpha : 0f;
        pad.CatchesPointer = visible;
        if (!visible && held)
            ((IPressHandler)this).OnPointerUp(default);
        Vector2 direction = left?.inputVector ?? right?.inputVector ?? Vector2.Zero;
        float travel = PadSize / (left?.joystickHandleDistance ?? right?.joystickHandleDistance ?? 4f);
        knob.AnchoredPosition = direction * travel;
        bool used = held || direction != Vector2.Zero || right?.buttonController is { getButton: true };
        if (used != lit)
            Paint(used);
        if (knobIcon is not null && selector is not null)
            knobIcon.Sprite = selector.showsAim ? selector.images.aim : selector.images.fist;
    }

    /// <summary>The rim and the knob take the highlight while the stick is used, and their rest colour after.</summary>
    private void Paint(bool used)
    {
        lit = used;
        Color rest = Color.White;
        rim.TweenColor(used ? highlightColor : startColor, ColourTurn);
        knob.TweenColor(used ? Color.Lerp(rest, highlightColor, 0.35f) : rest, ColourTurn);
    }
}
