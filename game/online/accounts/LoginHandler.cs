namespace Kettlebrawl.Online;

/// <summary>
/// The glue of a login screen: the consent panel until consent is given, and the way on to the menu once the login
/// panel is done. It moves the onboarding on, so no scene that start-up passes through may hold it.
/// </summary>
public sealed class LoginHandler : Component
{
    public required LoginUI loginUI;
    public required GDPR gdpr;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>Accepts consent on the panel.</summary>
    public void EnableLogin() => gdpr.Accept();

    /// <summary>Marks the onboarding as passed and loads the menu.</summary>
    public void SelectScene()
    {
        Record.Load();
        bool changed = false;
        if (Record.tutorialsFinished < Onboarding.TutorialPlayed)
            (Record.tutorialsFinished, changed) = (Onboarding.TutorialPlayed, true);
        if (Record.customMenu < 3)
            (Record.customMenu, changed) = (3, true);
        if (changed)
            Record.SaveToDefaultPath();
        Scenes.LoadAsync(UtilitySC.MenuScene);
    }

    protected override void OnCreated() => loginUI.onSelectScene = SelectScene;

    protected override void OnStart() => gdpr.Node.Active = !Record.gdpr;
}
