namespace Kettlebrawl.Online;

// TODO: the completed login, the profile, the cloud restore, statistics and the season's end.
/// <summary>Speaks for the signed-in player to the backend.</summary>
public sealed class PlayFabPlayer : Component
{
    public const int LOGIN_TYPE_GUEST = 0;
    public const int LOGIN_TYPE_FACEBOOK = 1;
    public const int LOGIN_TYPE_GOOGLE = 2;
    public const int LOGIN_TYPE_APPLE = 3;

    /// <summary>How this session is signed in; -1 until that is chosen.</summary>
    public static int LoginType = -1;

    /// <summary>Publishes <see cref="PlayerGlobalSettings.friendData"/>.</summary>
    public static void SaveFriendData() { }
}
