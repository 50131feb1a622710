/*
 * Keeps the sign-in and sign-out buttons in step with PlayFabPlayer.LoginType, and handles logging
 * out, sharing and the name editor. A logout that needs consent passes its question and
 * OnLoggedOut to OnConfirmation, which keeps the handler until OnConfirmYesNo brings the answer.
 * On a yes, OnLoggedOut queues the work, ResetData shows a notice, LogOut clears the login and the
 * current scene is loaded again. The handler sits in a single field, so only one question can be
 * pending at a time.
 */
namespace Kettlebrawl.Presentation;

// Signing in and out, sharing, and the set-name panel.
public sealed partial class GameSettingsMenu
{
    public const string NormalLogoutQuestion =
        "All data will be lost unless you are connected with Facebook or Google Play Game.\nAre you sure you want to logout?";
    public const string GoogleLogoutQuestion =
        "Data can be restored on your next Google login. Are you sure you want to logout of Google?";
    public const string AppleLogoutQuestion =
        "Data can be restored on your next Apple login. Are you sure you want to logout of Apple?";

    private const string NamePromptKey = "ChangedNameEX";

    /// <summary>Fraction of its full size at which the confirmation stands.</summary>
    private const float ConfirmationScale = 1.2f;

    /// <summary>The backend player has signed in on a platform.</summary>
    public void OnSucessLogin()
    {
        SetLoginButton();
        SetLogoutButton();
    }

    /// <summary>Only the play-services sign-in is offered here, and only while the player is a guest.</summary>
    public void SetLoginButton()
    {
        // A login type of 0 or below counts as a guest.
        bool shown = PlayFabPlayer.LoginType <= 0;
        for (int i = 0; i < LoginButtons.Length; i++)
            LoginButtons[i].IfExists()?.Active = shown && i == 1 && !StoreFlavour;
    }

    public void SetLogoutButton()
    {
        // Login types count from 1 and the array from 0: type 2 shows button 1, and type 0 matches
        // none.
        for (int i = 0; i < LogoutButtons.Length; i++)
            LogoutButtons[i].IfExists()?.Active = PlayFabPlayer.LoginType == i + 1;
    }

    /// <summary>A battle offers no signing in or out, which would reload its scene.</summary>
    private void HideAccountButtons()
    {
        foreach (Button? button in LoginButtons.Concat(LogoutButtons))
            button.IfExists()?.Active = false;
    }

    public void LoginSocial(int value)
    {
        if (!loginUI.Exists())
            return;
        // The numbers follow the login types that SetLogoutButton compares with; any other number
        // does nothing.
        switch (value)
        {
            case 1:
                loginUI.LoginFacebook();
                break;
            case 2:
                loginUI.LoginGoogle();
                break;
            case 3:
                loginUI.LoginApple2(silent: false);
                break;
        }
    }

    public void NormalLogout()
    {
        Audio.Click();
        OnConfirmation(NormalLogoutQuestion, OnLoggedOut);
    }

    public void FacebookLogout() => Audio.Click();

    public void GoogleLogout()
    {
        Audio.Click();
        OnConfirmation(GoogleLogoutQuestion, OnLoggedOut);
    }

    public void AppleLogout()
    {
        Audio.Click();
        OnConfirmation(AppleLogoutQuestion, OnLoggedOut);
    }

    public void OnConfirmYes() => OnConfirmYesNo(true);

    public void OnConfirmNo() => OnConfirmYesNo(false);

    public void ShareGame()
    {
        GA.Share("Native");
        LevelSettings game = GlobalController.instance.gameSettings;
        // A computer has no share sheet: the invitation goes on the clipboard, and the note says so, so that the
        // player knows to paste it where friends will read it.
        string invitation = $"{game.facebookLinkText} {game.facebookPostLink}";
        Input.Clipboard = invitation;
        // The clipboard is read back, and only an exact match counts as copied, so the notice
        // tells what really happened.
        GlobalController.instance.ShowLogUI(Input.Clipboard == invitation ? LinkCopiedNotice : LinkNotCopiedNotice);
    }

    public const string LinkCopiedNotice = "Link copied: paste it to your friends!";
    public const string LinkNotCopiedNotice = "The link could not be copied.";

    public void OpenSetNamePanel()
    {
        // Recorded as soon as the panel is asked for, whether or not the player then changes the
        // name.
        Preferences.Encrypted.SetInt(NamePromptKey, 1);
        Preferences.Save();
        if (setNamePanel.Exists())
            nameEditor = ChangeName.Open(setNamePanel, CloseSetNamePanel);
    }

    /// <summary>The name editor has closed itself.</summary>
    public void CloseSetNamePanel() => GA.Close("SetName");

    /// <summary>
    /// Either flag alone is enough; without a global controller the answer is false.
    /// </summary>
    private static bool StoreFlavour => GlobalController.instance.IfExists() is { AMAZON: true } or { UDP: true };

    /// <summary>
    /// Bound to the login screen's onSelectScene in BeforeFirstFrame.
    /// </summary>
    private void OnLoginOK()
    {
        CloseSettings();
        Corvanth.Upgrades.UpgradesMenu.instance.IfExists()?.RefreshIcons();
    }

    private void OnConfirmation(string message, Action<bool> handler)
    {
        if (!logoutConfirmation.Exists())
            return;
        confirmationText.IfExists()?.Text = message;
        // Stored before the box appears, so that an answer finds it; a later question overwrites
        // it.
        _logoutConfirmation = handler;
        logoutConfirmation.Node.CancelTweens();
        logoutConfirmation.Zoom = Vector2.Zero;
        logoutConfirmation.Active = true;
        logoutConfirmation
            .Node.TweenValue(0f, ConfirmationScale, scaleAnimTime, t => logoutConfirmation.Zoom = new Vector2(t))
            .Then(() =>
            {
                // These go only once the box has fully grown; OnConfirmYesNo brings them back.
                closeButton.IfExists()?.Active = false;
                buttonsList.IfExists()?.Active = false;
            });
    }

    private void OnConfirmYesNo(bool answer)
    {
        // An answer counts only after some question has stored its handler.
        if (_logoutConfirmation is not { } handler || !logoutConfirmation.Exists())
            return;
        Audio.BackButton();
        logoutConfirmation.Node.CancelTweens();
        logoutConfirmation
            .Node.TweenValue(logoutConfirmation.Zoom.X, 0f, scaleAnimTime, t =>
                logoutConfirmation.Zoom = new Vector2(t)
            )
            .Then(() =>
            {
                closeButton.IfExists()?.Active = true;
                logoutConfirmation.Active = false;
                buttonsList.IfExists()?.Active = true;
                // Runs last, when the box is gone and the banner's buttons are back. It runs for a
                // no as well, so a handler must test the answer itself.
                handler(answer);
            });
    }

    private void OnLoggedOut(bool yes)
    {
        if (!yes)
            return;
        AsyncFileManager.Instance.Enqueue(() =>
        {
            Preferences.Encrypted.SetInt(LoginUI.LoginTypePreference, 0);
            Preferences.Save();
            Run(ResetData());
        });
    }

    private IEnumerable<Wait> ResetData()
    {
        GlobalController.instance.ShowLogUI("Logging out...");
        // The two frames that follow give the notice a chance to be drawn before the sign-out and
        // the reload.
        yield return Wait.Frame;
        yield return Wait.Frame;
        // Comes before the load, so that the scene starts again with the login already cleared.
        LogOut();
        Scenes.LoadAsync(UtilitySC.SceneName);
    }

    private void LogOut()
    {
        Audio.Click();
        PlayFabPlayer.SignOut();
        // The login type is held by the player, the record and the encrypted preference; all three
        // are cleared together so that they agree.
        PlayFabPlayer.LoginType = 0;
        Record.LoginType = 0;
        Record.LoggedIn = false;
        Record.SaveToDefaultPath();
        Preferences.Encrypted.SetInt(LoginUI.LoginTypePreference, 0);
        Preferences.Save();
        // Both redraws read PlayFabPlayer.LoginType, so they must follow its reset to 0.
        SetLoginButton();
        SetLogoutButton();
    }
}
