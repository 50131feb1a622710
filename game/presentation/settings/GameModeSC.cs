namespace Kettlebrawl.Presentation;

/// <summary>The little panel on which the player picks how many opponents to face, saved a second after the last change.</summary>
public sealed class GameModeSC : Component
{
    private const float SaveDelay = 1f;

    public Widget? GameModeUI;
    public Label? vsMode;

    /// <summary>A switch is being handled.</summary>
    public bool innerEvents;

    public static string Describe(int index) => "1 vs " + (index + 1);

    public void SwitchMode(int index)
    {
        if (innerEvents)
            return;
        innerEvents = true;
        AudioManager.instance.Click();
        PlayerGlobalSettings.Instance.gameMode = index;
        vsMode.IfExists()?.Text = Describe(index);
        Reschedule(SaveDelay, SaveData);
        innerEvents = false;
    }

    public void CloseGameMode()
    {
        if (innerEvents)
            return;
        AudioManager.instance.BackButton();
        GameModeUI.IfExists()?.Active = false;
    }

    public void SaveData() => PlayerGlobalSettings.Instance.SaveToDefaultPath();

    protected override void OnStart() => vsMode.IfExists()?.Text = Describe(PlayerGlobalSettings.Instance.gameMode);
}
