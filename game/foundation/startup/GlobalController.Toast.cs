namespace Kettlebrawl.Foundation;

// TODO: draw the toast.
public sealed partial class GlobalController
{
    /// <summary>Shows a note in capitals over any scene, for five seconds.</summary>
    public void ShowLogUI(string note) { }

    public void HideLogUI() { }
}
