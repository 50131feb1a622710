namespace Corvanth.Menu;

/// <summary>
/// The state machines of the menu's panels: a panel slides and fades in on "Activate" and out on "Deactivate",
/// and is switched off while it is out, so that it neither draws nor takes the pointer.
/// </summary>
public static class PanelMotion
{
    public const string Activate = "Activate";
    public const string Deactivate = "Deactivate";

    /// <summary>Seconds that a panel takes to come in or go.</summary>
    public const float Seconds = 0.25f;

    /// <summary>
    /// An animator for the node above <paramref name="panel"/>. It starts hidden unless <paramref name="shown"/>.
    /// </summary>
    public static Animator Slide(Widget panel, Vector2 from, bool shown = false)
    {
        string name = panel.Node.Name;
        var hidden = new AnimationClip("hidden", 0.01f).Show(name, (0f, false));
        var rest = new AnimationClip("shown", 0.01f).Show(name, (0f, true));
        var coming = new AnimationClip("in", Seconds)
            .Show(name, (0f, true))
            .Drive(name, (node, t) => Place(node, from, t), (0f, 0f), (Seconds * 0.7f, 0.92f), (Seconds, 1f));
        var going = new AnimationClip("out", Seconds)
            .Drive(name, (node, t) => Place(node, from, t), (0f, 1f), (Seconds * 0.9f, 0f))
            .Show(name, (0f, true), (Seconds, false));
        AnimationClip[] clips = shown ? [rest, hidden, coming, going] : [hidden, rest, coming, going];
        var machine = new StateMachine(clips)
            .OnTrigger(Activate, to: "in", from: "hidden")
            .OnTrigger(Activate, to: "in", from: "out")
            .OnTrigger(Deactivate, to: "out", from: "shown")
            .OnTrigger(Deactivate, to: "out", from: "in")
            .OnEnd("in", to: "shown")
            .OnEnd("out", to: "hidden");
        return new Animator
        {
            Machine = machine,
            realTime = true,
            keepsState = true,
        };
    }

    /// <summary>Drives the picture only, so that layout and the pointer see the panel at rest.</summary>
    private static void Place(Node node, Vector2 from, float shown)
    {
        if (node.Widget is not { } widget)
            return;
        widget.Shift = from * (1f - shown);
        widget.Alpha = Math.Clamp(shown * 1.4f, 0f, 1f);
    }
}
