namespace Kettlebrawl.Presentation;

/// <summary>The kit's movements. They run in real time and move only the picture, so layout and clicks are not upset.</summary>
public static class Motion
{
    /// <summary>Pops up each time it is switched on.</summary>
    public static T PopsIn<T>(this T widget, float delay = 0f)
        where T : Widget =>
        Carrying(
            widget,
            new Entrance
            {
                widget = widget,
                fromZoom = 0.6f,
                delay = delay,
            }
        );

    /// <summary>Slides to its place from that many pixels away each time it is switched on.</summary>
    public static T SlidesIn<T>(this T widget, float fromX, float fromY, float delay = 0f)
        where T : Widget =>
        Carrying(
            widget,
            new Entrance
            {
                widget = widget,
                fromShift = new Vector2(fromX, fromY),
                delay = delay,
            }
        );

    public static T Pulses<T>(this T widget, float swell = 0.04f, float period = 1.1f)
        where T : Widget =>
        Carrying(
            widget,
            new IdleMotion
            {
                widget = widget,
                swell = swell,
                period = period,
            }
        );

    public static T Bobs<T>(this T widget, float x = 0f, float y = 10f, float period = 1.4f)
        where T : Widget =>
        Carrying(
            widget,
            new IdleMotion
            {
                widget = widget,
                sway = new Vector2(x, y),
                period = period,
            }
        );

    /// <summary>Turns about its pivot, so place it by its centre.</summary>
    public static T Spins<T>(this T widget, float degreesPerSecond)
        where T : Widget => Carrying(widget, new IdleMotion { widget = widget, spin = degreesPerSecond });

    /// <summary>Swells once and settles: something has just changed.</summary>
    public static Tween Pop(this Widget widget, float swell = 0.3f) =>
        new(widget.Node, 0.25f, t =>
            widget.Zoom = new Vector2(t < 1f ? 1f + swell * MathF.Sin(MathF.Sqrt(t) * MathF.PI) : 1f)
        );

    /// <summary>Shakes its head: that cannot be done.</summary>
    public static Tween Shake(this Widget widget, float pixels = 14f) =>
        new(widget.Node, 0.35f, t => widget.Shift = new Vector2(pixels * (1f - t) * MathF.Sin(3f * MathF.Tau * t), 0f));

    /// <summary>Rolls a label through the numbers between two, then pops it.</summary>
    public static Tween CountUp(this Label label, int from, int to, float seconds = 0.6f, string prefix = "") =>
        new Tween(label.Node, seconds, t =>
            label.Text = prefix + Amounts.Format(from + (long)((to - from) * (double)t))
        )
            .Eased(Ease.Out)
            .Then(() => label.Pop());

    /// <summary>A text such as "+25" that pops out of the widget, rises and fades away.</summary>
    public static Label FloatText(this Widget widget, string text, Color? color = null, float size = FontSizes.Heading)
    {
        const float Rise = 90f;
        Label label = widget.Label(text, size, color ?? Palette.Gold).Sized(12f * size, 1.5f * size);
        label.IgnoresLayout = true;
        label.Pop(0.5f);
        new Tween(label.Node, 0.9f, t =>
        {
            label.AnchoredPosition = new Vector2(0f, Rise * Ease.OutCubic.Apply(t));
            label.Alpha = Mathf.InverseLerp(1f, 0.6f, t);
        }).Then(label.Node.Destroy);
        return label;
    }

    private static T Carrying<T>(T widget, Component motion)
        where T : Widget
    {
        widget.Node.Add(motion);
        return widget;
    }
}
