namespace Kettlebrawl.Presentation;

/// <summary>A short note that pops up over everything, takes the size of its text and fades away. It never takes a click.</summary>
public sealed class Toast() : Captioned("", 38f)
{
    private const float WidestText = 1300f;
    private const float FadeSeconds = 0.25f;

    private static readonly Vector2 Padding = new(48f, 26f);

    private float secondsLeft;

    /// <summary>Replaces whatever it was showing. The seconds are real ones.</summary>
    public void Show(string text, float seconds = 5f)
    {
        Text = text;
        Size = new TextLayout().Set(text, Caption.Style, WidestText).Size + 2f * Padding + Vector2.One;
        secondsLeft = seconds;
        Alpha = 1f;
        Active = false;
        Active = true;
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Sprite = Skin.Plate;
        // It hides what lies under it, yet clicks go through.
        CatchesPointer = IgnoresPointer = true;
        Node.AddCanvas(SortingLayer.Overlay);
        Caption.Inset(Padding.X, Padding.Y, Padding.X, Padding.Y);
        this.Frame(Palette.Lilac).Inset(-4f);
        this.PopsIn();
    }

    protected override void OnLateUpdate()
    {
        secondsLeft -= Time.RealDelta;
        Alpha = Mathf.Clamp01(secondsLeft / FadeSeconds);
        Active = secondsLeft > 0f;
    }
}
