using Kettlebrawl.Backend;

namespace Kettlebrawl.Services;

/// <summary>
/// The backend as the game sees it. Every answer arrives on the main thread, in a later frame; exactly one of a
/// request's two callbacks runs, unless the game stops first.
/// </summary>
public interface IBackendClient
{
    /// <summary>Whether the backend in use answers, which is all that "the network is usable" means.</summary>
    bool IsReachable { get; }

    bool IsLoggedIn { get; }

    /// <summary>The signed-in player's id, or null.</summary>
    string? PlayerId => null;

    /// <summary>Asks the backend afresh and reports <see cref="IsReachable"/>.</summary>
    void CheckReachability(Action<bool> onResult);

    /// <summary>Writes and removes keys of the player's private data.</summary>
    void UpdateUserData(
        IReadOnlyDictionary<string, string> data,
        IReadOnlyList<string> keysToRemove,
        Action onSuccess,
        Action<BackendError> onError
    );

    /// <summary>The backend's UTC time.</summary>
    void GetTime(Action<DateTime> onResult, Action<BackendError>? onError = null);

    /// <summary>Logs this installation's guest in, and makes it when asked to.</summary>
    void LoginAsGuest(GuestLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);

    /// <summary>Logs an account in by name and password, or makes it.</summary>
    void LoginWithAccount(AccountLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);

    /// <summary>Logs an account in again with the token of an earlier login.</summary>
    void LoginWithToken(TokenLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);

    /// <summary>Ends the session at once, and on the backend too; forgets the token when one is given.</summary>
    void Logout(string? rememberToken = null) { }

    /// <summary>The player's own data, or another player's public keys.</summary>
    void GetUserData(GetUserDataRequest request, Action<UserData> onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);

    /// <summary>Writes and removes keys of the player's data with a permission.</summary>
    void UpdateUserData(UpdateUserDataRequest request, Action onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);

    void UpdateDisplayName(string name, Action onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);

    void UpdateAvatarUrl(string url, Action onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);

    void UpdateStatistics(
        IReadOnlyList<StatisticUpdate> statistics,
        uint version,
        Action onSuccess,
        Action<BackendError> onError
    ) => onError(BackendError.Unsupported);

    /// <summary>What others see of a player.</summary>
    void GetProfile(string playerId, Action<PlayerProfile> onSuccess, Action<BackendError> onError) =>
        onError(BackendError.Unsupported);
}
