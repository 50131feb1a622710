namespace Kettlebrawl.Battle;

/// <summary>The end slide: a curtain that sweeps over the battle and tells the bus when it starts and when it covers.</summary>
public sealed class SlidePanelMiddle : Component
{
    public const string Clip = "slide";

    /// <summary>Seconds of the whole sweep, in and out.</summary>
    public const float Length = 1.4f;

    /// <summary>When the curtain covers the screen.</summary>
    public const float MiddleTime = 0.6f;

    private const string SlideEnd = "slideEnd";

    public required Animator animator;

    /// <summary>The sweep: the curtain comes in from the right, covers, and leaves to the left.</summary>
    public static StateMachine Machine(string curtain, float width) =>
        new(
            new AnimationClip("idle", 1f) { Loop = true },
            new AnimationClip(Clip, Length)
                .Drive(
                    curtain,
                    Slide,
                    (0f, width),
                    (MiddleTime - 0.15f, 0f),
                    (MiddleTime + 0.25f, 0f),
                    (Length, -width)
                )
                .Event(0.02f, GameEvents.SlideStart.Name)
                .Event(MiddleTime, GameEvents.SlideMiddle.Name)
                .Event(Length - 0.02f, SlideEnd)
        );

    protected override void OnCreated()
    {
        animator.realTime = true;
        animator.On(GameEvents.SlideStart.Name, ResetTimeScale);
        animator.On(GameEvents.SlideMiddle.Name, Middle);
        animator.On(SlideEnd, End);
    }

    /// <summary>The curtain sets off: the battle's slow motion ends under it.</summary>
    public void ResetTimeScale() => GameEvents.SlideStart.Broadcast();

    /// <summary>The screen is covered: the battle may change beneath.</summary>
    public void Middle() => GameEvents.SlideMiddle.Broadcast();

    public void End() => Node.Active = false;

    private static void Slide(Node curtain, float x)
    {
        if (curtain.Get<Widget>() is { } widget)
            widget.AnchoredPosition = new Vector2(x, widget.AnchoredPosition.Y);
    }
}
