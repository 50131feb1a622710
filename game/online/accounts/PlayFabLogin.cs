namespace Kettlebrawl.Online;

// TODO: log the guest in, and try again until it works.
/// <summary>Logs a guest in to the backend.</summary>
public sealed class PlayFabLogin : Component
{
    public static PlayFabLogin? instance => Scenes.Find<PlayFabLogin>();

    public void Login() { }
}
