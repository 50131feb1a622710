namespace Kettlebrawl.Services;

// TODO: logins, reading player data, statistics, friends and server-side functions.
/// <summary>The backend as the game sees it. Every answer arrives on the main thread, in a later frame.</summary>
public interface IBackendClient
{
    /// <summary>Whether the backend in use answers, which is all that "the network is usable" means.</summary>
    bool IsReachable { get; }

    bool IsLoggedIn { get; }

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
}
