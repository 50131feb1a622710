namespace Kettlebrawl.Backend;

/// <summary>
/// Every request of the backend, as the service answers it in-process and as the HTTP interface carries it. Each
/// call blocks, and throws a <see cref="BackendException"/> for a refusal.
/// </summary>
public interface IBackendApi
{
    LoginResult LoginAsGuest(GuestLogin login);

    LoginResult LoginWithAccount(AccountLogin login);

    LoginResult LoginWithToken(TokenLogin login);

    void Logout(string? ticket, string? rememberToken);

    UserData GetUserData(string? ticket, GetUserDataRequest request);

    void UpdateUserData(string? ticket, UpdateUserDataRequest request);

    void UpdateDisplayName(string? ticket, DisplayNameRequest request);

    void UpdateAvatarUrl(string? ticket, AvatarRequest request);

    void UpdateStatistics(string? ticket, StatisticsRequest request);

    PlayerProfile GetProfile(string? ticket, ProfileRequest request);

    TimeAnswer GetTime();

    /// <summary>Whether the backend and its database answer.</summary>
    bool Ping();
}
