namespace Kettlebrawl.Foundation;

/// <summary>What every area asks: which scene this is, what the time is and whether the network is usable.</summary>
public sealed partial class UtilitySC : NTPDate, IOneOfAKind<UtilitySC>
{
    public const string MenuScene = "Menu";
    public const string TutScene = "Tutorial";
    public const string LoadScene = "Load";
    public const string ArcadeScene = "ArcadeScene";
    public const string ArcadeMenu = "ArcadeMenu";
    public const string FriendScene = "FriendScene";

    public static UtilitySC? instance => OneOfAKind<UtilitySC>.Current;

    private static readonly System.Collections.Concurrent.ConcurrentQueue<Action<DateTime>> _timeWaitingQueue = [];

    /// <summary>Seconds between looks for callers who still wait for the time.</summary>
    public float updateInterval = 5f;

    public static string SceneName => Scenes.Active.Name;

    public static bool isTutorial => SceneName.Contains(TutScene);

    public static bool isMenu => SceneName.StartsWith(MenuScene, StringComparison.Ordinal);

    public static bool isArcadeMenu => SceneName.Contains(ArcadeMenu);

    public static bool isArcadeScene => SceneName.Contains(ArcadeScene);

    public static bool isFriend => SceneName.Contains(FriendScene);

    public static bool OnlineTimestampReady => instance.IfExists() is { IsTimeInitialized: true };

    /// <summary>The network's UTC time, or the computer's until that is known.</summary>
    public static DateTime OnlineTimeStamp =>
        instance.IfExists() is { IsTimeInitialized: true } clock ? clock.SyncedDateTime : Clock.UtcNow;

    /// <summary>Calls back with the network's UTC time: at once if it is known, else when it is.</summary>
    public static void FetchOnlineTimestamp(Action<DateTime> callback)
    {
        if (OnlineTimestampReady)
        {
            callback(OnlineTimeStamp);
            return;
        }
        _timeWaitingQueue.Enqueue(callback);
        instance.IfExists()?.CheckToSync();
    }

    public static bool NetworkIsOK() => BackendClient.Current.IsReachable;

    public static void CheckNetwork(Action<bool> callback) => BackendClient.Current.CheckReachability(callback);

    /// <summary>Runs a sequence that outlives its caller and the scene.</summary>
    public static void DelaySequence(IEnumerable<Wait> steps) => instance.IfExists()?.Run(steps);

    protected override void OnCreated()
    {
        GetAspect();
        OnTimeInitialized += DTimeInitialized;
        Every(updateInterval, DTimeInitialized, updateInterval);
        base.OnCreated();
    }

    private void DTimeInitialized()
    {
        while (IsTimeInitialized && _timeWaitingQueue.TryDequeue(out Action<DateTime>? callback))
            callback(SyncedDateTime);
    }
}
