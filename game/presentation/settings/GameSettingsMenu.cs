namespace Kettlebrawl.Presentation;

/// <summary>The settings, in the menu and in battle.</summary>
// TODO: the panels and the network watch.
public sealed class GameSettingsMenu : Component
{
    public void OpenNoInternet() { }

    /// <summary>A login has completed: the login and logout buttons follow the login type.</summary>
    public void OnSucessLogin() { }

    public void ClosePanels() { }

    public void ShowController(bool show) { }

    public void OpenSetNamePanel() { }
}
