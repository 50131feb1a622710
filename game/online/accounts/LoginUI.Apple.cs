namespace Kettlebrawl.Online;

// Apple sign-in does not exist on this platform: its button is hidden, and a stored Apple sign-in goes on without it.
public sealed partial class LoginUI
{
    public void LoginApple() => LoginApple2(silent: false);

    public void LoginApple2(bool silent)
    {
        Click();
        HideToast();
        if (!UtilitySC.NetworkIsOK())
            ShowNoInterNet(true);
        onSignInFailed?.Invoke();
    }

    /// <summary>Forgets the Apple user and its token; the full name stays.</summary>
    public void DeleteAppleSession()
    {
        Preferences.Encrypted.DeleteKey(AppleUserIdKey);
        Preferences.Encrypted.DeleteKey(AppleUserIdentifyToken);
        Preferences.Save();
    }
}
