namespace Kettlebrawl.Online;

// Apple sign-in does not exist on this platform: its button is hidden, and a stored Apple sign-in goes on without it.
public sealed partial class LoginUI
{
    public void LoginApple2(bool silent)
    {
        Click();
        HideToast();
        if (!UtilitySC.NetworkIsOK())
            ShowNoInterNet(true);
        onSignInFailed?.Invoke();
    }
}
