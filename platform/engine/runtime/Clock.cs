namespace Kettlebrawl.Engine;

/// <summary>The calendar. Rules read it here and never from <see cref="DateTime"/>, so that a test can set the date.</summary>
public static class Clock
{
    public static TimeProvider Provider => Runtime.Options.Clock;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
}

/// <summary>
/// A calendar that moves only with the game's frames and with <see cref="Advance"/>: every read within a frame, on
/// whichever thread, tells the same time.
/// </summary>
public sealed class SimulatedClock(DateTime startUtc) : TimeProvider
{
    private long ticks = startUtc.Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    /// <summary>Moves the date forward or back.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
