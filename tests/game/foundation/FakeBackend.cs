/*
 * Lets tests set reachability, login and refusal, and afterwards inspect what was uploaded.
 * Reachability and time are answered within the call, whereas the outcome of an upload is queued
 * on AsyncFileManager and arrives later.
 */
namespace Kettlebrawl.Tests;

/// <summary>A backend that notes what it is sent and answers as it is told to.</summary>
internal sealed class FakeBackend : IBackendClient
{
    public List<(Dictionary<string, string> Data, string[] Removed)> Requests { get; } = [];

    public BackendError? Refusal { get; set; }

    public bool IsReachable { get; set; } = true;

    public bool IsLoggedIn { get; set; } = true;

    public void CheckReachability(Action<bool> onResult) => onResult(IsReachable);

    public void UpdateUserData(
        IReadOnlyDictionary<string, string> data,
        IReadOnlyList<string> keysToRemove,
        Action onSuccess,
        Action<BackendError> onError
    )
    {
        // Both collections are copied, so a caller that reuses them cannot alter the record.
        // Refused requests are recorded too.
        Requests.Add((new(data), [.. keysToRemove]));
        AsyncFileManager.Instance.Enqueue(Refusal is { } error ? () => onError(error) : onSuccess);
    }

    public void GetTime(Action<DateTime> onResult, Action<BackendError>? onError = null) => onResult(Clock.UtcNow);
}
