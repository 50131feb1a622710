using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

/// <summary>
/// Speaks for the signed-in player to the backend, for the whole run: completes logins, publishes the name, avatar,
/// friend record and statistics, restores records from the cloud copy, and answers the season's end.
/// </summary>
public sealed partial class PlayFabPlayer : Component, IOneOfAKind<PlayFabPlayer>
{
    public const int LOGIN_TYPE_GUEST = 0;
    public const int LOGIN_TYPE_FACEBOOK = 1;
    public const int LOGIN_TYPE_GOOGLE = 2;
    public const int LOGIN_TYPE_APPLE = 3;

    /// <summary>The key of the public friend record.</summary>
    public const string FriendDataKey = "FriendData";

    /// <summary>How this session is signed in; -1 until that is chosen. Below 0 nothing is sent.</summary>
    public static int LoginType = -1;

    public static PlayFabPlayer? instance => OneOfAKind<PlayFabPlayer>.Current;

    public static bool FirstStays => true;

    public string statisticLevel = "Level";
    public string statisticTrophy = "WinCount";

    /// <summary>Sent with every statistic.</summary>
    public uint statisticVersion;

    private static IBackendClient Backend => BackendClient.Current;

    /// <summary>Whether backend writes may go out.</summary>
    private static bool CanSend => LoginType >= 0 && Backend.IsLoggedIn;

    /// <summary>Completes any login.</summary>
    public void OnSucessLogin(string? playerName, LoginResult? result)
    {
        if (result is not null)
            Record.playerID = result.PlayerId;
        // TODO: subscribe to the player's push topic and register for push messages, once push messaging exists.
        SavePlayerProfile(playerName, result);
    }

    /// <summary>Completes an account sign-in, which takes the account's name.</summary>
    public void OnSucessLoginSocial(AccountUser localUser, LoginResult result, Action? onComplete)
    {
        LoginType = LOGIN_TYPE_GOOGLE;
        if (localUser.image is { Length: > 0 } image)
            LoadManager.SaveImage(ChangeName.AvatarImage, image);
        OnSucessLogin(localUser.userName, result);
        onComplete?.Invoke();
    }

    /// <summary>Completes an Apple sign-in; without a name nothing follows.</summary>
    public void OnSucessLoginApple(string? playerName, LoginResult result, Action? onComplete)
    {
        LoginType = LOGIN_TYPE_APPLE;
        if (string.IsNullOrEmpty(playerName))
            return;
        OnSucessLogin(playerName, result);
        onComplete?.Invoke();
    }

    /// <summary>Signs the account out on this computer; the player goes on as this installation's guest.</summary>
    public static void SignOut()
    {
        if (LoginType > LOGIN_TYPE_GUEST)
            AccountSignIn.SignOut();
        LoginType = LOGIN_TYPE_GUEST;
        PlayFabLogin.instance.IfExists()?.LoginAgain();
    }

    /// <summary>The profile steps after a login.</summary>
    public static void SavePlayerProfile(string? playerName, LoginResult? result)
    {
        if (LoginType <= LOGIN_TYPE_GUEST && string.IsNullOrEmpty(playerName))
        {
            string random = AINamesGenerator.GetRandomName();
            LoginType = LOGIN_TYPE_GUEST;
            if (string.IsNullOrEmpty(Record.playerName))
                Record.playerName = random;
        }
        else if (LoginType > LOGIN_TYPE_GUEST)
            Record.playerName = playerName;

        UpdatePlayerName(null);
        // TODO: note a rated game once the rating offer exists.
        Record.LoginType = LoginType;
        Record.LoggedIn = true;
        (PlayFabLogin.instance.IfExists()?.settingsMenu ?? Scenes.Find<GameSettingsMenu>()).IfExists()?.OnSucessLogin();
        LoginUI.Current.IfExists()?.HideProgress();
        PlayerProfileSC.instance.IfExists()?.SetUserInfo(false);
        Record.SaveToDefaultPath();
        Preferences.Encrypted.SetInt(LoginUI.LoginTypePreference, LoginType);
        Preferences.Save();

        if (Record.codeTexture2D is null)
            LoadManager.LoadImage("FriendCode", picture => Record.codeTexture2D = picture);
        if (!string.IsNullOrEmpty(Record.shareCodeURL) && !Record.shareCodeURL.Contains("?fc="))
            Record.shareCodeURL = null;
        // TODO: ask the link service for a friend link once it exists.
        Record.SaveFriendData();
    }
}

/// <summary>The account that the sign-in platform reports as signed in.</summary>
/// <param name="image">Its profile picture as PNG, when it has one.</param>
public sealed record AccountUser(string userName, byte[]? image = null);
