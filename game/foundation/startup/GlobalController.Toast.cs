namespace Kettlebrawl.Foundation;

public sealed partial class GlobalController
{
    private const float ToastSeconds = 5f;

    /// <summary>Pixels from the screen's top: above the banner of any dialog that the note answers.</summary>
    private const float ToastTop = 2f;

    private Toast? logUI;

    /// <summary>Shows a note in capitals over any scene. It may hold what a player typed, so it is never markup.</summary>
    public void ShowLogUI(string note)
    {
        logUI ??= Scenes
            .Persistent.AddCanvas("Toasts", SortingLayer.Overlay)
            .Toast()
            .At(Anchor.Top, 0f, -ToastTop)
            .With(toast => toast.Caption.Tags = false);
        logUI.Show(note.ToUpperInvariant(), ToastSeconds);
    }

    public void HideLogUI() => logUI?.Active = false;

    /// <summary>Hides the note if it is the one given, which what it said no longer holds.</summary>
    public void HideLogUI(string note)
    {
        if (logUI is { Active: true } shown && shown.Text == note.ToUpperInvariant())
            shown.Active = false;
    }
}
