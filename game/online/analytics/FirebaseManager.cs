namespace AnalyticsModule;

/// <summary>Runs actions once push messages and links are ready for use.</summary>
public static class FirebaseManager
{
    public static bool activated { get; private set; }

    public static void InitFirebase(Action? action)
    {
        if (activated)
            action?.Invoke();
        else
            FirebaseInitializer.Initialize(status => OnChecked(status, action));
    }

    private static void OnChecked(DependencyStatus status, Action? action)
    {
        AppDebug.Log($"Analytic manager firebase initalized: {status}");
        if (status != DependencyStatus.Available)
        {
            AppDebug.LogError($"Could not resolve all Firebase dependencies: {status}");
            return;
        }
        activated = true;
        // TODO: start handling friend links here, once the game has friends.
        action?.Invoke();
    }
}
