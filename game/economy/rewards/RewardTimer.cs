namespace Kettlebrawl.Economy;

/// <summary>Counts down to the next gift as "hh:mm:ss".</summary>
public static class RewardTimer
{
    /// <summary>
    /// Starts a countdown that lives on <paramref name="behaviour"/>. <paramref name="OnEnd"/> always runs, and never
    /// sooner than a second from now, so that it may check readiness and start the next countdown.
    /// </summary>
    public static Sequence StartTimer(
        Component behaviour,
        long serverTime,
        ulong lastGiftTime,
        float timeToNext,
        RewardReadiness.TimeType timeType,
        Label? TextForTimer = null,
        Action? OnEnd = null
    ) =>
        behaviour.Run(
            CountDown(RewardReadiness.SecondsLeft(serverTime, lastGiftTime, timeToNext, timeType), TextForTimer, OnEnd)
        );

    private static IEnumerable<Wait> CountDown(double left, Label? text, Action? onEnd)
    {
        for (long ticks = Math.Max(1, (long)Math.Round(left)); ticks > 0; ticks--)
        {
            left--;
            text?.Text = Format((long)Math.Max(0, left));
            yield return Wait.Seconds(1f);
        }
        onEnd?.Invoke();
    }

    private static string Format(long seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
}
