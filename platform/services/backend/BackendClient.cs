namespace Kettlebrawl.Services;

// TODO: talk to the backend at ServiceSettings.Current.BackendAddress, or to one inside the game.
/// <summary>The client of the game's backend.</summary>
public sealed class BackendClient : IBackendClient
{
    public static IBackendClient Current
    {
        get => field ??= new BackendClient();
        set;
    }

    /// <summary>What this game is called on the backend.</summary>
    public static string TitleId { get; set; } = "";

    public bool IsReachable => true;

    public bool IsLoggedIn => false;

    public void CheckReachability(Action<bool> onResult) => onResult(IsReachable);

    public void UpdateUserData(
        IReadOnlyDictionary<string, string> data,
        IReadOnlyList<string> keysToRemove,
        Action onSuccess,
        Action<BackendError> onError
    ) => onError(new BackendError("Not logged in."));

    public void GetTime(Action<DateTime> onResult, Action<BackendError>? onError = null) =>
        onError?.Invoke(new BackendError("Not logged in."));
}
