namespace Kettlebrawl.Foundation;

/// <summary>A clock set from a time server, or from the computer when none answers, that ignores later changes of date.</summary>
public class NTPDate : Component
{
    /// <summary>Seconds to wait for the server.</summary>
    public const float NTP_TIMEOUT = 3f;

    private DateTime ntpDate;
    private long updateTime;
    private Task<DateTime?>? request;
    private CancellationTokenSource? abandon;

    /// <summary>Raised once, when a time is first set.</summary>
    public event Action? OnTimeInitialized;

    /// <summary>Raised whenever a request falls back on the computer's time.</summary>
    public event Action? OnTimeRequestError;

    public bool IsTimeInitialized { get; private set; }

    /// <summary>The time that was set, moved on by the real time since; UTC.</summary>
    public DateTime SyncedDateTime => ntpDate + Clock.Provider.GetElapsedTime(updateTime);

    public void RefreshNetworkTimeAsync()
    {
        if (request is not null)
            return;
        ServiceSettings settings = ServiceSettings.Current;
        abandon = new CancellationTokenSource();
        request = Sntp.MayAsk(settings.NtpHost)
            ? Sntp.Query(settings.NtpHost, settings.NtpPort, TimeSpan.FromSeconds(NTP_TIMEOUT), abandon.Token)
            : Task.FromResult<DateTime?>(null);
        Run(WaitForRequest(request));
    }

    public void CheckToSync()
    {
        if (!IsTimeInitialized)
            RefreshNetworkTimeAsync();
    }

    public void SetTime(DateTime time)
    {
        updateTime = Clock.Provider.GetTimestamp();
        ntpDate = time;
        if (IsTimeInitialized)
            return;
        IsTimeInitialized = true;
        OnTimeInitialized?.Invoke();
    }

    /// <summary>Forgets the time and asks again.</summary>
    public void Reset()
    {
        IsTimeInitialized = false;
        Dispose();
        RefreshNetworkTimeAsync();
    }

    /// <summary>Abandons the running request.</summary>
    public void Dispose()
    {
        abandon?.Cancel();
        request = null;
    }

    protected override void OnCreated() => RefreshNetworkTimeAsync();

    protected override void OnDeactivated() => Dispose();

    /// <summary>The steady clock stands still while a computer sleeps, which shows as a gap to the calendar.</summary>
    protected override void OnPause(bool paused)
    {
        if (!paused && IsTimeInitialized && Clock.UtcNow - SyncedDateTime > TimeSpan.FromMinutes(1))
            RefreshNetworkTimeAsync();
    }

    private IEnumerable<Wait> WaitForRequest(Task<DateTime?> asked)
    {
        float deadline = Time.RealNow + NTP_TIMEOUT;
        while (!asked.IsCompleted && Time.RealNow < deadline)
            yield return Wait.Frame;
        if (request != asked)
            yield break;

        DateTime? answer = asked.IsCompletedSuccessfully ? asked.Result : null;
        Dispose();
        SetTime(answer ?? Clock.UtcNow);
        if (answer is not null)
            yield break;
        // Expected on a computer without a network; what went wrong otherwise has been logged as a warning already.
        Log.Info("NTP is using device time.");
        OnTimeRequestError?.Invoke();
    }
}
