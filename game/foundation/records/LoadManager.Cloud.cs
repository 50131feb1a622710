namespace Kettlebrawl.Foundation;

public static partial class LoadManager
{
    /// <summary>Keys that one request may write and remove together.</summary>
    public const int PLAY_FAB_MAX_LIMIT = 10;

    /// <summary>A marker in the player's cloud data that every upload removes.</summary>
    public const string RecountedKey = "Recounted";

    private const float SecondsBeforePost = 3f;
    private const float SecondsBetweenRequests = 0.01f;

    /// <summary>Uploads one record a little later.</summary>
    /// <param name="onComplete">Always called, with whether the cloud has the record.</param>
    public static void PostToCloud(string key, string text, Action<bool>? onComplete = null) =>
        PostToCloud([KeyValuePair.Create(key, text)], onComplete, keysToRemove: []);

    /// <summary>Uploads texts by record file name a little later, in as many requests as they need.</summary>
    /// <param name="onComplete">Always called, with whether the cloud has all of them.</param>
    /// <param name="keysToRemove">By default only <see cref="RecountedKey"/>.</param>
    public static void PostToCloud(
        IEnumerable<KeyValuePair<string, string>> data,
        Action<bool>? onComplete = null,
        IEnumerable<string>? keysToRemove = null
    )
    {
        KeyValuePair<string, string>[] entries = [.. data];
        string[] removals = [.. keysToRemove ?? [RecountedKey]];
        AsyncFileManager.Instance.Enqueue(Post, SecondsBeforePost);

        void Post()
        {
            if (BackendClient.Current.IsLoggedIn)
                AsyncFileManager.Instance.Enqueue(RunStep(entries, onComplete, removals));
            else
                onComplete?.Invoke(false);
        }
    }

    /// <summary>Sends one request, and queues the next step when it has succeeded. An error drops the rest.</summary>
    private static IEnumerable<Wait> RunStep(
        KeyValuePair<string, string>[] data,
        Action<bool>? onComplete,
        string[] keysToRemove
    )
    {
        yield return Wait.Seconds(SecondsBetweenRequests);

        string[] removed = [.. keysToRemove.Take(PLAY_FAB_MAX_LIMIT)];
        int room = PLAY_FAB_MAX_LIMIT - removed.Length;
        if (data.Length == 0 && room > 0)
            onComplete?.Invoke(true);
        else
            BackendClient.Current.UpdateUserData(data.Take(room).ToDictionary(), removed, OnSuccess, OnError);

        void OnSuccess()
        {
            foreach (string legacyFile in removed.Where(IsRecordFileName))
                FileStore.Delete(legacyFile);
            if (data.Length <= room)
                onComplete?.Invoke(true);
            else
                AsyncFileManager.Instance.Enqueue(
                    RunStep(data[room..], onComplete, room > 0 ? keysToRemove : keysToRemove[removed.Length..])
                );
        }

        void OnError(BackendError error)
        {
            Log.Error($"Setting the user data failed: {error.Message}{Reasons(error)}");
            onComplete?.Invoke(false);
        }
    }

    private static string Reasons(BackendError error) =>
        string.Concat(
            error.Details?.Select(field => $"\nField = {field.Key}, Reason = {string.Join(',', field.Value)}") ?? []
        );
}
