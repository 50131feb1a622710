namespace Kettlebrawl.Presentation;

// TODO: the settings screen and its no-internet panel.
/// <summary>The settings screen.</summary>
public sealed class GameSettingsMenu : Component
{
    public void OpenNoInternet() { }
}
