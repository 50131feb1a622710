namespace Kettlebrawl.Online;

// TODO: the sign-in itself, its progress view and the choice between restoring and keeping.
/// <summary>The login panel. Every sign-in ends in exactly one of its two callbacks, since start-up waits for that.</summary>
public sealed class LoginUI : Component
{
    /// <summary>The preference that keeps the login type of the last completed login.</summary>
    public const string LoginTypePreference = "GameLoginType";

    /// <summary>The panel of the open screen, if any.</summary>
    public static LoginUI? Current => Scenes.Find<LoginUI>();

    public Action? onSelectScene;

    /// <summary>The sign-in failed or was cancelled, or its provider does not exist on this platform.</summary>
    public Action? onSignInFailed;

    public void LoginGoogle() => onSignInFailed?.Invoke();

    public void LoginFacebook() => onSignInFailed?.Invoke();

    public void LoginApple2(bool silent) => onSignInFailed?.Invoke();

    public void HideProgress() { }
}
