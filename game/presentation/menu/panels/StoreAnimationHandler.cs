namespace Corvanth.Menu;

/// <summary>
/// Opens and closes one store panel of a screen, and blocks the buttons behind it while it is open.
/// </summary>
public sealed class StoreAnimationHandler
{
    /// <summary>The area that the store covers; screens that want it back set its "Activate" themselves.</summary>
    public Animator? holder;

    /// <summary>Blocked while the store is open. Entries may be missing.</summary>
    public Button?[] buttons = [];

    /// <summary>The store's own animator, with the triggers "Activate" and "Deactivate".</summary>
    public Animator? storeHolder;

    public PanelAnimHandler? panelHandler;

    public bool isActive;

    public void ActivateStore()
    {
        isActive = true;
        SetButtons(interactable: false);
        panelHandler.IfExists()?.Activate();
        holder.IfExists()?.SetTrigger(PanelMotion.Deactivate);
        if (storeHolder.Exists())
        {
            storeHolder.ResetTrigger(PanelMotion.Deactivate);
            storeHolder.SetTrigger(PanelMotion.Activate);
        }
    }

    public void DeactivateStore()
    {
        isActive = false;
        SetButtons(interactable: true);
        panelHandler.IfExists()?.Deactivate();
        if (storeHolder.Exists())
        {
            storeHolder.ResetTrigger(PanelMotion.Activate);
            storeHolder.SetTrigger(PanelMotion.Deactivate);
        }
    }

    private void SetButtons(bool interactable)
    {
        foreach (Button? button in buttons)
            button.IfExists()?.Interactable = interactable;
    }
}
