namespace Kettlebrawl.Presentation;

/// <summary>The settings, in the menu and in battle.</summary>
// TODO: the panels and the network watch.
public sealed class GameSettingsMenu : Component
{
    public void OpenNoInternet() { }

    public void ClosePanels() { }

    public void ShowController(bool show) { }
}
