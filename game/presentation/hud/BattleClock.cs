namespace Kettlebrawl.Presentation;

/// <summary>
/// Shows the battle's clock, counting down to the end of a timed battle and up in the others. The score pill that
/// holds it pops in when the clock starts, so that no empty pill stands over the round's title.
/// </summary>
public sealed class BattleClock : Component
{
    public Label clock = null!;

    private int shown = -1;
    private bool popped;

    private Widget Pill => Node.Widget!;

    protected override void OnActivated()
    {
        shown = -1;
        popped = false;
        Pill.Zoom = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (ResultsHandler.instance.IfExists() is not { startTimer: true } handler)
            return;
        if (!popped && (popped = true))
            Pill.Node.TweenValue(0f, 1f, 0.3f, step => Pill.Zoom = new Vector2(step)).Eased(Ease.OutBack);
        float seconds = handler.gametime > 0f ? MathF.Max(0f, handler.gametime - handler.time) : handler.time;
        int whole = (int)MathF.Ceiling(seconds);
        if (whole != shown)
            clock.Text = $"{(shown = whole) / 60}:{whole % 60:00}";
    }
}
