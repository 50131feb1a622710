namespace Kettlebrawl.Presentation;

/// <summary>Keeps its widget pulsing, bobbing or turning, in real time, for as long as it is enabled.</summary>
public sealed class IdleMotion : Component
{
    /// <summary>Seconds of one pulse or bob.</summary>
    public float period = 1f;

    /// <summary>The fraction by which it swells.</summary>
    public float swell;

    /// <summary>Pixels that it sways each way.</summary>
    public Vector2 sway;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float spin;

    public required Widget widget;

    protected override void OnAnimate() => Show(MathF.Sin(Time.RealNow / period * MathF.Tau), spin * Time.RealDelta);

    protected override void OnDeactivated() => Show(0f, 0f);

    private void Show(float wave, float turn)
    {
        if (swell != 0f)
            widget.Zoom = new Vector2(1f + swell * wave);
        if (sway != Vector2.Zero)
            widget.Shift = sway * wave;
        if (turn != 0f)
            Node.LocalRotation = (Node.LocalRotation + turn) % 360f;
    }
}
