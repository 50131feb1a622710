namespace Kettlebrawl.Engine;

/// <summary>A window on a longer content, moved by wheel and drag. It coasts, and springs back from its ends.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    /// <summary>Pixels for each notch of the wheel.</summary>
    private const float WheelStep = 170f;

    /// <summary>How quickly a glide closes in on its goal, per second.</summary>
    private const float GlideRate = 12f;

    /// <summary>A throw carries on for as far as its speed would take it in this many seconds.</summary>
    private const float CoastSeconds = 0.22f;

    /// <summary>The part of a drag that counts beyond either end.</summary>
    private const float Overpull = 0.35f;

    /// <summary>Room for the outlines and badges of the items at the edges.</summary>
    private const float ContentPadding = 16f;

    private float? goal;
    private float speed;
    private float draggedThisFrame;
    private float reportedOffset;

    /// <param name="content">Goes on a child node; a layout group is made to grow with its items.</param>
    public ScrollView(Axis axis, Widget content)
    {
        Axis = axis;
        Content = content;
        Clips = true;
    }

    public Axis Axis { get; }

    public Widget Content { get; }

    /// <summary>Raised in each frame in which it has moved.</summary>
    public Action? Scrolled { get; set; }

    public Action? DragBegan { get; set; }

    public Action? DragEnded { get; set; }

    /// <summary>When above 0, it comes to rest only at multiples of this many pixels.</summary>
    public float SnapStep { get; set; }

    /// <summary>Has no ends, for a carousel that moves its own items round.</summary>
    public bool Endless { get; set; }

    /// <summary>The colour of the bar that shows how far it has scrolled; clear for none.</summary>
    public Color BarColor { get; set; } = Color.White.WithAlpha(0.3f);

    public bool IsDragging { get; private set; }

    /// <summary>Pixels scrolled from the start. Setting it jumps there.</summary>
    public float Offset
    {
        get => -Vector2.Dot(Content.AnchoredPosition, Axis.Forward);
        set
        {
            LayoutGroup.SettleAll();
            goal = null;
            MoveTo(Limit(value));
        }
    }

    public float MaxOffset => MathF.Max(0f, Axis.Of(Content.Size) - Axis.Of(Size));

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress
    {
        get => Mathf.InverseLerp(0f, MaxOffset, Offset);
        set
        {
            LayoutGroup.SettleAll();
            Offset = value * MaxOffset;
        }
    }

    public void GlideTo(float offset)
    {
        LayoutGroup.SettleAll();
        goal = Limit(SnapStep > 0f ? MathF.Round(offset / SnapStep) * SnapStep : offset);
    }

    /// <summary>Brings something in the content as near to the middle as the ends allow.</summary>
    /// <summary>Whether something in the content lies wholly inside the window, at the offset it is scrolled to.</summary>
    public bool Shows(Widget item)
    {
        LayoutGroup.SettleAll();
        Rect window = Rect;
        return window.Contains(Node.ToLocal(item.Node.ToWorld(item.Rect.Min)))
            && window.Contains(Node.ToLocal(item.Node.ToWorld(item.Rect.Max)));
    }

    public void Reveal(Widget item, bool glide = true)
    {
        LayoutGroup.SettleAll();
        Vector2 place = Node.ToLocal(item.Node.ToWorld(item.Rect.Center));
        Go(Offset + Vector2.Dot(place - Rect.Center, Axis.Forward), glide);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        goal = null;
        speed = 0f;
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        Vector2 moved = FromScreen(pointer.Position) - FromScreen(pointer.Position - pointer.Delta);
        float step = -Vector2.Dot(moved, Axis.Forward);
        draggedThisFrame += step;
        MoveTo(Offset + (Limit(Offset + step) == Offset + step ? step : step * Overpull));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Endless)
            GlideTo(Offset + speed * CoastSeconds);
        DragEnded?.Invoke();
    }

    public void OnWheel(PointerEvent pointer) =>
        GlideTo((goal ?? Offset) - pointer.Wheel * (SnapStep > 0f ? SnapStep : WheelStep));

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Add(Content, "Content");
        Content.Pivot = Axis == Axis.Horizontal ? Anchor.Left : Anchor.Top;
        float start = Axis.Of(Content.Pivot);
        Content.SetAnchors(Axis.Compose(start, 0f), Axis.Compose(start, 1f));
        if (Content is not LayoutGroup group)
            return;
        group.Axis = Axis;
        group.FitsContent = true;
        group.Padding = ContentPadding;
    }

    protected override void OnDeactivated() => IsDragging = false;

    protected override void OnLateUpdate()
    {
        if (IsDragging)
            speed = Mathf.Lerp(speed, draggedThisFrame / Time.RealDelta, 0.4f);
        else
            Glide();
        draggedThisFrame = 0f;

        if (Offset == reportedOffset)
            return;
        reportedOffset = Offset;
        Scrolled?.Invoke();
    }

    protected internal override void DrawOverChildren(DrawList list)
    {
        const float Thickness = 6f;
        if (Endless || MaxOffset < 1f)
            return;
        float track = Axis.Of(Size);
        float length = MathF.Max(8f * Thickness, track * track / Axis.Of(Content.Size));
        float from = (track - length) * Progress;
        list.Fill(
            Axis == Axis.Horizontal
                ? new Rect(Rect.X + from, Rect.Y, length, Thickness)
                : new Rect(Rect.XMax - Thickness, Rect.YMax - from - length, Thickness, length),
            BarColor
        );
    }

    protected void Go(float offset, bool glide)
    {
        if (glide)
            GlideTo(offset);
        else
            Offset = offset;
    }

    private void Glide()
    {
        float target = Limit(goal ?? Offset);
        bool arrived = MathF.Abs(target - Offset) < 0.5f;
        if (target != Offset)
            MoveTo(arrived ? target : Mathf.Lerp(Offset, target, GlideRate * Time.RealDelta));
        if (arrived)
            goal = null;
    }

    private float Limit(float offset) => Endless ? offset : Mathf.Clamp(offset, 0f, MaxOffset);

    private void MoveTo(float offset) => Content.AnchoredPosition = -offset * Axis.Forward;
}
