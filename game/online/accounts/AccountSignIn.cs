using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

/// <summary>
/// The play-services sign-in of this game: an account on the game's own backend, by name and password. Once signed
/// in, the account is remembered by a token from the backend, never by its password, and signs in again silently.
/// </summary>
public static class AccountSignIn
{
    private const string NamePreference = "AccountName";
    private const string TokenPreference = "AccountToken";

    /// <summary>The answer of a sign-in: 0 signed in, 2 cancelled.</summary>
    public const int Success = 0,
        Cancelled = 2;

    public static bool IsSignedIn => Preferences.Encrypted.HasKey(TokenPreference);

    /// <summary>The name of the remembered account, as the player typed it.</summary>
    public static string UserName => Preferences.Encrypted.GetString(NamePreference);

    /// <summary>Signs the remembered account in again; a token that the backend no longer knows is forgotten.</summary>
    public static void SignInSilently(Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        BackendClient.Current.LoginWithToken(
            new TokenLogin(Preferences.Encrypted.GetString(TokenPreference)),
            onSuccess,
            error =>
            {
                if (error.Fault == BackendFault.NotSignedIn)
                    Forget();
                onError(error);
            }
        );

    /// <summary>Signs in by name and password, or makes the account, and remembers it.</summary>
    public static void SignIn(
        string name,
        string password,
        bool create,
        Action<LoginResult> onSuccess,
        Action<BackendError> onError
    ) =>
        BackendClient.Current.LoginWithAccount(
            new AccountLogin(name.Trim(), password, create),
            result =>
            {
                if (result.RememberToken is { } token)
                {
                    Preferences.Encrypted.SetString(NamePreference, name.Trim());
                    Preferences.Encrypted.SetString(TokenPreference, token);
                    Preferences.Save();
                }
                onSuccess(result);
            },
            onError
        );

    /// <summary>Signs out here and on the backend, which forgets the token too.</summary>
    public static void SignOut()
    {
        BackendClient.Current.Logout(Preferences.Encrypted.GetString(TokenPreference));
        Forget();
    }

    /// <summary>The account as the backend player takes it.</summary>
    public static AccountUser LocalUser => new(UserName);

    private static void Forget()
    {
        Preferences.Encrypted.DeleteKey(TokenPreference);
        Preferences.Save();
    }
}
