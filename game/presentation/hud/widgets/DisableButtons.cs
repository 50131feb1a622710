namespace Kettlebrawl.Presentation;

/// <summary>Locks the listed buttons for the life of the scene while the player is still in the first tutorial steps.</summary>
public sealed class DisableButtons : Component
{
    public Button?[] listButton = [];

    protected override void OnStart()
    {
        if (PlayerGlobalSettings.Instance.tutorialsFinished > 1)
            return;
        foreach (Button? button in listButton)
            button?.Interactable = false;
    }
}
