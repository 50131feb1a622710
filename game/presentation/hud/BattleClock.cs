namespace Kettlebrawl.Presentation;

/// <summary>Shows the battle's clock, counting down to the end of a timed battle and up in the others.</summary>
public sealed class BattleClock : Component
{
    public Label clock = null!;

    private int shown = -1;

    protected override void OnUpdate()
    {
        if (ResultsHandler.instance.IfExists() is not { startTimer: true } handler)
            return;
        float seconds = handler.gametime > 0f ? MathF.Max(0f, handler.gametime - handler.time) : handler.time;
        int whole = (int)MathF.Ceiling(seconds);
        if (whole != shown)
            clock.Text = $"{(shown = whole) / 60}:{whole % 60:00}";
    }
}
