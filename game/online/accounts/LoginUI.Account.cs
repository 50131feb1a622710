using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

// The play-services sign-in: an account of the game's backend, and what its cloud copy then asks.
public sealed partial class LoginUI
{
    public const string ConnectAccountNotice = "Please connect your social account to save your data";
    public const string FailedNotice = "Failed to connect to your account. Please Try again";

    private static IBackendClient Backend => BackendClient.Current;

    private bool signingIn;

    /// <summary>The play-services button; also the start-up's replay of a stored sign-in.</summary>
    public void LoginGoogle()
    {
        Click();
        HideToast();
        FacebookController.CheckActivation();
        if (!UtilitySC.NetworkIsOK())
        {
            ShowNoInterNet(true);
            onSignInFailed?.Invoke();
            return;
        }
        ShowLoginUI(0);
        signingIn = true;
        ShowProgress(0f);
        ShowProgress(0.1f);
        if (AccountSignIn.IsSignedIn)
        {
            ShowProgress(0.4f);
            AccountSignIn.SignInSilently(OnGoogleLogin, OnSilentSignInFailed);
        }
        else
            AskForAccount();
    }

    /// <summary>The account is known to the backend: decide what its cloud copy means for this computer.</summary>
    private void OnGoogleLogin(LoginResult result)
    {
        GA.LoginSocial("Google", true);
        if (PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE && Record.LoggedIn)
        {
            ShowProgress(1f);
            onSelectScene?.Invoke();
            return;
        }
        ShowProgress(0.5f);
        // Nothing goes to the cloud until the player has chosen, so the cloud copy cannot be overwritten meanwhile.
        Backend.GetUserData(new GetUserDataRequest(), data => OnAccountData(result, data), FailGoogle);
    }

    private void OnAccountData(LoginResult result, UserData data)
    {
        bool hasRecords = data.Data.Keys.Any(LoadManager.IsRecordFileName);
        if (!hasRecords)
            PlayFabPlayer.instance!.SaveNewData(result, data, OnRestoreProgress, saved => AfterCloud(result, saved));
        else if (Record.level >= 2)
            CompleteGoogle(result);
        else if (Record.level == 1 && OptionBoxUI.Exists())
            ShowOptionBox(result, PlayFabPlayer.LOGIN_TYPE_GOOGLE);
        else
        {
            // A screen that cannot ask goes on without the account.
            Backend.Logout();
            HideProgress();
            onSignInFailed?.Invoke();
        }
    }

    /// <summary>The account's cloud copy replaces this computer's records.</summary>
    public void DownloadGoogleUserData(LoginResult result) =>
        PlayFabPlayer.instance!.DownloadUserData(result, OnRestoreProgress, restored =>
            AfterCloud(result, restored, reloadMenu: true)
        );

    /// <summary>This computer's records replace the account's cloud copy.</summary>
    public void SaveNewGoogleData(LoginResult result)
    {
        Backend.GetUserData(
            new GetUserDataRequest(),
            data =>
                PlayFabPlayer.instance!.SaveNewData(result, data, OnRestoreProgress, saved =>
                    AfterCloud(result, saved)
                ),
            FailGoogle
        );
    }

    private void AfterCloud(LoginResult result, bool succeeded, bool reloadMenu = false)
    {
        if (!succeeded)
        {
            FailGoogle(new BackendError(FailedNotice));
            return;
        }
        CompleteGoogle(result);
        if (reloadMenu && UtilitySC.isMenu)
            Scenes.LoadAsync(UtilitySC.SceneName);
    }

    private void CompleteGoogle(LoginResult result)
    {
        signingIn = false;
        ShowProgress(1f);
        PlayFabPlayer.LoginType = PlayFabPlayer.LOGIN_TYPE_GOOGLE;
        OptionBoxUI.IfExists()?.Close();
        PlayFabPlayer.instance!.OnSucessLoginSocial(AccountSignIn.LocalUser, result, onSelectScene);
        HideProgress();
    }

    /// <summary>Shows a restore's or an upload's progress until the sign-in has ended.</summary>
    private void OnRestoreProgress(float fraction)
    {
        if (signingIn)
            ShowProgress(0.5f + 0.5f * fraction);
    }

    private void AskForAccount()
    {
        ShowProgress(0.2f);
        if (!account.Exists())
        {
            onSignInFailed?.Invoke();
            return;
        }
        // The panel asks in front; the progress comes back with the answer.
        HideProgress();
        account.Open(
            result =>
            {
                ShowProgress(0.4f);
                OnGoogleLogin(result);
            },
            () =>
            {
                HideProgress();
                onSignInFailed?.Invoke();
            }
        );
    }

    private void OnSilentSignInFailed(BackendError error)
    {
        if (error.Fault == BackendFault.NotSignedIn && account.Exists())
            AskForAccount();
        else
            FailGoogle(error);
    }

    /// <summary>Reports the failure; the account stays signed out here, so nothing goes to its cloud copy.</summary>
    private void FailGoogle(BackendError error)
    {
        signingIn = false;
        OptionBoxUI.IfExists()?.Close();
        confirmBoxUI.IfExists()?.Close();
        HideProgress();
        GA.LoginSocial("Google", false);
        AppDebug.LogWarning($"The account sign-in failed: {error.Message}");
        Backend.Logout();
        if (PlayFabPlayer.LoginType <= PlayFabPlayer.LOGIN_TYPE_GUEST)
            PlayFabLogin.instance.IfExists()?.LoginAgain();
        bool inMenu = UtilitySC.SceneName == UtilitySC.MenuScene;
        if (error.Fault == BackendFault.Unavailable)
            Toast(error.Message);
        else if (PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE && !inMenu)
        {
            ShowLoginUI(0);
            Toast(ConnectAccountNotice);
        }
        else
            Toast(FailedNotice);
        onSignInFailed?.Invoke();
    }
}
