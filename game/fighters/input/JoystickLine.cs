namespace Kettlebrawl.Fighters;

/// <summary>
/// A bar stretched from one widget's centre to another's, turned to point from the first to the second: on the aim
/// stick it runs from the pad to the knob, so that the aim reads at a glance.
/// </summary>
public sealed class JoystickLine : Component
{
    /// <summary>Below this length, in the line's own pixels, the bar is hidden rather than drawn as a stub.</summary>
    private const float ShortestShown = 8f;

    public required Widget from;
    public required Widget to;
    public required Widget thisRect;
    public Image? im;

    protected override void OnCreated() => im ??= thisRect as Image;

    protected override void OnLateUpdate()
    {
        if (thisRect.Node.Parent?.Widget is not { } parent)
            return;
        Vector2 start = parent.FromScreen(from.ScreenRect.Center);
        Vector2 span = parent.FromScreen(to.ScreenRect.Center) - start;
        float length = span.Length();
        thisRect.Size = new Vector2(length, thisRect.Size.Y);
        thisRect.Node.LocalRotation = length > 0f ? MathF.Atan2(span.Y, span.X) * 180f / MathF.PI : 0f;
        im?.Alpha = length < ShortestShown ? 0f : 1f;
    }
}
