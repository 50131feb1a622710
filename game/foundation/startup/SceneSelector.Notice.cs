namespace Kettlebrawl.Foundation;

// The notice of an update, which holds the start-up back until it is answered.
public sealed partial class SceneSelector
{
    /// <summary>The canvas on which the notice opens.</summary>
    public Widget? screen;

    /// <summary>The notice's texts. Without a content there is no notice.</summary>
    public string _title = "";
    public string _content = "";

    private Dialog? updateUI;

    public void ShowUpdateUI(bool value)
    {
        if (updateUI.Exists())
            updateUI.Close(updateUI.Node.Destroy);
        updateUI = null;
        if (!value || _content.Length == 0 || !screen.Exists())
        {
            ContinueStart();
            return;
        }

        loginUI.IfExists()?.HideProgress();
        updateUI = screen.Dialog(_title.Length > 0 ? _title : "Notice", 1100f, 720f, () => ShowUpdateUI(false));
        updateUI.Body.Label(_content);
        updateUI.Buttons.Button("OK", () => ShowUpdateUI(false), Hue.Blue);
        updateUI.Buttons.Button("UPDATE", OpenStore, Hue.Green);
    }

    public void OpenStore()
    {
        ShowUpdateUI(false);
        AppStore.OpenPage(GlobalController.instance.gameSettings.facebookPostLink);
    }
}
