namespace Kettlebrawl.Presentation;

/// <summary>
/// A short note that pops up over everything, takes the size of its text and fades away. It never takes a click. While
/// a page is on show it lies in the page's header, between the title and the pills, so that the player can still read
/// where they are and what they hold.
/// </summary>
public sealed class Toast() : Captioned("", 38f)
{
    private const float WidestText = 1300f;
    private const float FadeSeconds = 0.25f;

    private static readonly Vector2 Padding = new(48f, 26f);

    private float secondsLeft;

    /// <summary>Where it was placed, for when no page is on show.</summary>
    private Vector2? home;

    /// <summary>Replaces whatever it was showing. The seconds are real ones.</summary>
    public void Show(string text, float seconds = 5f)
    {
        Text = text;
        Size = new TextLayout().Set(text, Caption.Style, WidestText).Size + 2f * Padding + Vector2.One;
        home ??= AnchoredPosition;
        AnchoredPosition = home.Value;
        if (Page.OnShow is { } page)
            MoveInto(page.NoteRoom);
        secondsLeft = seconds;
        Alpha = 1f;
        Active = false;
        Active = true;
    }

    /// <summary>Shrinks to the room where it is wider or taller, its text with it, and centres on it.</summary>
    private void MoveInto(Rect room)
    {
        if (room.IsEmpty || Node.Parent?.Widget is not { } parent)
            return;
        Size = Vector2.Min(Size, room.Size);
        AnchoredPosition += parent.FromScreen(room.Center) - parent.FromScreen(ScreenRect.Center);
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
