namespace Kettlebrawl.Online;

/// <summary>
/// The login panel: the guest choice, the account sign-in behind the play-services button, the choice between
/// restoring the account's cloud copy and keeping this computer's records, and the progress of all of it. Every
/// sign-in ends in exactly one of its two callbacks, since start-up waits for that.
/// </summary>
public sealed partial class LoginUI : Component
{
    /// <summary>The preference that keeps the login type of the last completed login.</summary>
    public const string LoginTypePreference = "GameLoginType";

    public const string Connecting = "CONNECTING...";
    public const string Connected = "CONNECTED";

    /// <summary>Seconds before the progress view offers to cancel.</summary>
    public float cancelAfterSeconds = 10f;

    /// <summary>Seconds between the steps of the guest choice.</summary>
    public float guestStepSeconds = 0.3f;

    public static string AppleUserIdKey = "APPLE_USER_ID";
    public static string AppleUserIdentifyToken = "APPLE_USER_IDENTIFY_TOKEN";
    public static string AppleUserFullName = "APPLE_USER_FULLNAME";

    // The views, all absent from the start-up scene, which signs in without showing anything.
    public Widget? AppleHolder;
    public Widget? LoginInUI;
    public Dialog? OptionBoxUI;
    public Dialog? confirmBoxUI;
    public Dialog? NointernetUI;
    public Widget? progress;
    public Widget? cancelButton;
    public Widget? OptionBoard;
    public KitButton? restoreDataBtn;
    public KitButton? saveDataBtn;
    public KitButton? yesBtn;
    public Label? titleConfirmText;
    public Label? desConfirmText;
    public Bar? progressImage;
    public Label? errorText;
    public Label? messageText;
    public Label? progressText;

    /// <summary>The sign-in platform's own panel, where the account's name and password are asked.</summary>
    public AccountPanel? account;

    public Action? onSelectScene;

    /// <summary>The sign-in failed or was cancelled, or its provider does not exist on this platform.</summary>
    public Action? onSignInFailed;

    public bool isValid = true;

    /// <summary>The panel of the open screen, if any.</summary>
    public static LoginUI? Current => Scenes.Find<LoginUI>();

    private static void Click() => AudioManager.instance.IfExists()?.Click();

    private static void HideToast() => GlobalController.instance.IfExists()?.HideLogUI();

    private static void Toast(string text) => GlobalController.instance.IfExists()?.ShowLogUI(text);

    /// <summary>The guest button: plays on without an account; the guest login follows on its own.</summary>
    public void PlayAsGuest()
    {
        Click();
        HideToast();
        ShowLoginUI(0);
        FacebookController.CheckActivation();
        Run(GuestChoice());
    }

    public void ShowProgress(float progressValue)
    {
        if (!isValid || !Node.ActiveInScene || !progress.Exists())
            return;
        if (!progress.Active)
        {
            progress.Active = true;
            Reschedule(cancelAfterSeconds, ShowCancelButton);
        }
        if (progressText.Exists())
        {
            progressText.Active = true;
            progressText.Text = $"{Math.Round(progressValue * 100f, MidpointRounding.ToEven):0}%";
        }
        progressImage.IfExists()?.Value = progressValue;
        if (messageText.Exists())
        {
            messageText.Active = true;
            messageText.Text = progressValue < 1f ? Connecting : Connected;
        }
    }

    public void HideProgress()
    {
        if (!isValid)
            return;
        progress.IfExists()?.Active = false;
        cancelButton.IfExists()?.Active = false;
        messageText.IfExists()?.Active = false;
        progressText.IfExists()?.Active = false;
    }

    /// <summary>The cancel button of the progress view.</summary>
    public void Cancel() => HideProgress();

    public void ShowCancelButton() => cancelButton.IfExists()?.Active = true;

    public void ShowNoInterNet(bool value)
    {
        AppDebug.Log("ShowNoInterNet");
        if (!NointernetUI.Exists())
            return;
        if (value)
            NointernetUI.Open();
        else
            NointernetUI.Close();
    }

    /// <summary>Runs the completion action at once where the screen has a login view.</summary>
    public void ShowLoginUI(int value)
    {
        if (LoginInUI.Exists() && onSelectScene is not null)
            onSelectScene();
    }

    /// <summary>The social-network button; nothing signs in with it here.</summary>
    public void LoginFacebook()
    {
        Click();
        HideToast();
        onSignInFailed?.Invoke();
    }

    protected override void OnCreated() => AppleHolder.IfExists()?.Active = false;

    protected override void OnActivated()
    {
        isValid = true;
        OptionBoxUI.IfExists()?.Active = false;
    }

    protected override void OnDeactivated() => isValid = false;

    protected override void OnDestroyed() => isValid = false;

    private IEnumerable<Wait> GuestChoice()
    {
        yield return Wait.Seconds(guestStepSeconds);
        ShowProgress(0.3f);
        yield return Wait.Seconds(guestStepSeconds);
        ShowProgress(0.7f);
        yield return Wait.Seconds(guestStepSeconds);
        PlayFabPlayer.LoginType = PlayFabPlayer.LOGIN_TYPE_GUEST;
        Record.LoggedIn = false;
        Preferences.Encrypted.SetInt(LoginTypePreference, PlayFabPlayer.LOGIN_TYPE_GUEST);
        Preferences.Save();
        onSelectScene?.Invoke();
    }
}
