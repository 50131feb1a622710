/*
 * Stands in for the backend in tests, with no network behind it. Most requests go through Answer,
 * which logs the name and queues one of the two callbacks on AsyncFileManager, so a test must let
 * the game run on before it sees the outcome. Reachability and time are answered inside the call,
 * and they and Logout leave no entry in the log.
 */
using Kettlebrawl.Backend;

namespace Kettlebrawl.Tests;

/// <summary>A backend that notes each request by name and answers in the next frame, or refuses the ones it is told to.</summary>
internal sealed class RecordingBackend : IBackendClient
{
    public List<string> Requests { get; } = [];

    /// <summary>The names of the requests that it refuses.</summary>
    public HashSet<string> Refused { get; } = [];

    /// <summary>
    /// Handed to the caller as it stands when CheckReachability runs, so set it before the call.
    /// </summary>
    public bool IsReachable { get; set; } = true;

    public bool IsLoggedIn { get; set; } = true;

    public void CheckReachability(Action<bool> onResult) => onResult(IsReachable);

    public void UpdateUserData(
        IReadOnlyDictionary<string, string> data,
        IReadOnlyList<string> keysToRemove,
        Action onSuccess,
        Action<BackendError> onError
    ) => Answer("UpdateUserData", onSuccess, onError);

    /// <summary>
    /// Logs the same name as the other overload, so Requests can't tell the two apart and one entry
    /// in Refused turns down both.
    /// </summary>
    public void UpdateUserData(UpdateUserDataRequest request, Action onSuccess, Action<BackendError> onError) =>
        Answer("UpdateUserData", onSuccess, onError);

    public void GetTime(Action<DateTime> onResult, Action<BackendError>? onError = null) => onResult(Clock.UtcNow);

    public void LoginAsGuest(GuestLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Answer("LoginAsGuest", () => onSuccess(new LoginResult("GUEST", "ticket", "token", false)), onError);

    public void LoginWithAccount(AccountLogin login, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Answer(
            "LoginWithAccount",
            () => onSuccess(new LoginResult("ACCOUNT", "ticket", "token", false, "remember-me-token")),
            onError
        );

    public void GetUserData(GetUserDataRequest request, Action<UserData> onSuccess, Action<BackendError> onError) =>
        Answer(
            "GetUserData",
            () => onSuccess(new UserData("ACCOUNT", new Dictionary<string, UserDataValue>())),
            onError
        );

    public void Logout(string? rememberToken = null) => IsLoggedIn = false;

    public void UpdateDisplayName(string name, Action onSuccess, Action<BackendError> onError) =>
        Answer("UpdateDisplayName", onSuccess, onError);

    public void UpdateAvatarUrl(string url, Action onSuccess, Action<BackendError> onError) =>
        Answer("UpdateAvatarUrl", onSuccess, onError);

    public void UpdateStatistics(
        IReadOnlyList<StatisticUpdate> statistics,
        uint version,
        Action onSuccess,
        Action<BackendError> onError
    ) => Answer("UpdateStatistics", onSuccess, onError);

    /// <summary>
    /// Logs the request before the verdict, so refused ones show up in Requests too. Refused is
    /// read here and not when the callback runs: a name added after the call changes only later
    /// requests.
    /// </summary>
    private void Answer(string request, Action onSuccess, Action<BackendError> onError)
    {
        Requests.Add(request);
        AsyncFileManager.Instance.Enqueue(
            Refused.Contains(request)
                ? () => onError(new BackendError("No.") { Fault = BackendFault.Forbidden })
                : onSuccess
        );
    }
}
