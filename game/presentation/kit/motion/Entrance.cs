namespace Kettlebrawl.Presentation;

/// <summary>Brings its widget in from a smaller size or another place each time it is switched on.</summary>
public sealed class Entrance : Component
{
    /// <summary>Real seconds that it takes, and that it waits first.</summary>
    public float seconds = 0.28f;
    public float delay;

    /// <summary>Where it starts, in pixels from its place.</summary>
    public Vector2 fromShift;

    public float fromZoom = 1f;

    public required Widget widget;

    private float elapsed;

    protected override void OnActivated()
    {
        elapsed = -delay;
        Show();
    }

    protected override void OnAnimate()
    {
        if (elapsed >= seconds)
            return;
        elapsed += Time.RealDelta;
        Show();
    }

    private void Show()
    {
        float left = elapsed >= seconds ? 0f : 1f - Ease.OutBack.Apply(elapsed / seconds);
        widget.Shift = fromShift * left;
        widget.Zoom = new Vector2(elapsed < 0f ? 0f : 1f + (fromZoom - 1f) * left);
    }
}
