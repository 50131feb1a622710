namespace Firebase;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>Checks once whether messages and links can be delivered, and queues the callers who wait to know.</summary>
public static class FirebaseInitializer
{
    private static readonly Queue<Action<DependencyStatus>> initializedMethods = [];
    private static DependencyStatus? dependencyStatus;
    private static bool calledInitializer;

    public static bool Inited => dependencyStatus is not null;

    public static void Initialize(Action<DependencyStatus> callback)
    {
        if (dependencyStatus is { } known)
        {
            callback(known);
            return;
        }
        initializedMethods.Enqueue(callback);
        if (calledInitializer)
        {
            AppDebug.LogWarning("IGNORED firebase initializer");
            return;
        }
        AppDebug.LogWarning("Calling firebase initializer...");
        calledInitializer = true;

        // Both travel through the game's own backend and launch arguments, which need nothing installed.
        AsyncFileManager.Instance.Enqueue(() => CallInitializedMethods(DependencyStatus.Available));
    }

    private static void CallInitializedMethods(DependencyStatus status)
    {
        dependencyStatus = status;
        AppDebug.LogWarning($"FINISHED firebase initializer with pending methods: {initializedMethods.Count}");
        while (initializedMethods.TryDequeue(out Action<DependencyStatus>? callback))
            callback(status);
    }
}
