using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

/// <summary>Logs a guest in to the backend, and tries again every 10 s until it works or an account signs in.</summary>
public sealed class PlayFabLogin : Component, IOneOfAKind<PlayFabLogin>
{
    /// <summary>Seconds between attempts.</summary>
    public float retrySeconds = 10f;

    /// <summary>The onboarding stage after which a player who chose nothing yet is logged in as a guest.</summary>
    public int menuStageForGuests = 4;

    public bool isLoggedIn;

    /// <summary>The settings screen of the menu, when one is open.</summary>
    public GameSettingsMenu? settingsMenu;

    private bool loggingIn;

    public static PlayFabLogin? instance => OneOfAKind<PlayFabLogin>.Current;

    public static bool FirstStays => true;

    /// <summary>One guest login attempt. An attempt still waiting for its answer is not doubled.</summary>
    public void Login()
    {
        if (loggingIn)
            return;
        loggingIn = true;
        BackendClient.Current.LoginAsGuest(GuestCredential.Get(), OnLoginSuccess, OnLoginFailure);
    }

    /// <summary>Logs the guest in again after an account sign-in failed and left the backend signed out.</summary>
    public void LoginAgain()
    {
        isLoggedIn = false;
        Login();
    }

    protected override void OnStart() => Run(GuestLoop());

    private IEnumerable<Wait> GuestLoop()
    {
        Record.isFromPvp = false;
        // The start-up replays the stored sign-in first, which decides whether a guest is wanted at all.
        yield return Wait.Until(() => Scenes.Active.Name != StartScene.Name);
        while (!isLoggedIn && PlayFabPlayer.LoginType <= PlayFabPlayer.LOGIN_TYPE_GUEST)
        {
            bool undecided = PlayFabPlayer.LoginType < 0 && !Record.LoggedIn && Record.customMenu > menuStageForGuests;
            bool guest = PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GUEST && !Record.LoggedIn;
            if (undecided || guest)
                Login();
            yield return Wait.Seconds(retrySeconds);
        }
    }

    private void OnLoginSuccess(LoginResult result)
    {
        loggingIn = false;
        // An account that signed in meanwhile wins over the guest.
        if (PlayFabPlayer.LoginType > PlayFabPlayer.LOGIN_TYPE_GUEST)
            return;
        AppDebug.Log("Login Success");
        isLoggedIn = true;
        PlayFabPlayer.LoginType = PlayFabPlayer.LOGIN_TYPE_GUEST;
        PlayFabPlayer.instance.IfExists()?.OnSucessLogin(null, result);
    }

    private void OnLoginFailure(BackendError error)
    {
        loggingIn = false;
        AppDebug.LogWarning($"Something went wrong with login: {error.Message}");
    }
}
