namespace Kettlebrawl.Foundation;

// TODO: draw it.
/// <summary>The screen between two scenes.</summary>
public sealed class FadeCover : Component
{
    public static FadeCover Lower(float seconds) => Scenes.Persistent.Add("Fade cover").Add(new FadeCover());

    public void ShowProgress(float progress, bool connected) { }

    public void Lift(Action? onArrival)
    {
        After(0f, () => onArrival?.Invoke());
        Node.Destroy(0.1f);
    }
}
