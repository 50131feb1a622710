namespace Kettlebrawl.Economy;

/// <summary>Tells whether the waiting period since the last gift has passed. Times are in ticks.</summary>
public static class RewardReadiness
{
    /// <summary>The unit of a waiting period.</summary>
    public enum TimeType
    {
        InMinutes,
        InHours,
    }

    public static bool isReady(
        long TimeToCheck,
        ulong lastTime,
        float timeToNext,
        TimeType timeType,
        Action? OnReadyCallback = null
    )
    {
        bool ready = SecondsLeft(TimeToCheck, lastTime, timeToNext, timeType) < 0;
        if (ready)
            OnReadyCallback?.Invoke();
        return ready;
    }

    /// <summary>Negative once the period has passed. A clock that was set back lengthens the wait.</summary>
    public static double SecondsLeft(long now, ulong lastTime, float period, TimeType timeType)
    {
        double unit = timeType == TimeType.InHours ? TimeSpan.MillisecondsPerHour : TimeSpan.MillisecondsPerMinute;
        double elapsed = (double)(((Int128)now - lastTime) / TimeSpan.TicksPerMillisecond);
        return (unit * period - elapsed) / TimeSpan.MillisecondsPerSecond;
    }
}
