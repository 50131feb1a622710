using System.Collections.Concurrent;

namespace Kettlebrawl.Foundation;

/// <summary>Runs work from any thread on the main loop, and gathers the records' cloud copies into batches.</summary>
public sealed class AsyncFileManager : Component
{
    private const float SecondsBetweenBatches = 5f;

    private readonly ConcurrentQueue<Action> _executionQueue = [];
    private readonly ConcurrentQueue<PlayFabUserPending> _pendingUserData = [];

    /// <summary>There from before the first scene until the game closes.</summary>
    public static AsyncFileManager Instance { get; private set; } = null!;

    public static void Initialize()
    {
        if (!Instance.Exists())
            Instance = Scenes.Persistent.Add("MainThreadDispatcher").Add(new AsyncFileManager());
    }

    public void Enqueue(IEnumerable<Wait> routine) => _executionQueue.Enqueue(() => Run(routine));

    /// <param name="delay">Seconds of game time.</param>
    public void Enqueue(Action action, float delay = 0f) => Enqueue(ActionWrapper(action, delay));

    /// <summary>Queues a record's cloud copy for the next batch.</summary>
    /// <param name="keyToRemove">The record's legacy key, when it has just been migrated.</param>
    public void ScheduleUpdateUserData(string key, string value, string fullPath, string? keyToRemove = null) =>
        _pendingUserData.Enqueue(new PlayFabUserPending(key, value, fullPath, keyToRemove));

    protected override void OnCreated() => Every(SecondsBetweenBatches, UploadData, SecondsBetweenBatches);

    protected override void OnUpdate()
    {
        while (_executionQueue.TryDequeue(out Action? action))
            action();
    }

    private IEnumerable<Wait> ActionWrapper(Action action, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        if (IsRunning)
            action();
    }

    private void UploadData()
    {
        if (_pendingUserData.IsEmpty)
            return;
        OrderedDictionary<string, string> batch = [];
        List<string> removals = [];
        while (_pendingUserData.TryDequeue(out PlayFabUserPending? pending))
        {
            batch[pending.key] = pending.value;
            if (!string.IsNullOrEmpty(pending.keyToRemove))
                removals.Add(pending.keyToRemove);
        }
        if (IsRunning)
            LoadManager.PostToCloud(batch, keysToRemove: removals.Union([LoadManager.RecountedKey]));
    }

    private sealed record PlayFabUserPending(string key, string value, string fullPath, string? keyToRemove);
}
