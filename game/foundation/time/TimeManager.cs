namespace Kettlebrawl.Foundation;

/// <summary>Network time as a local date, for the timers of offers.</summary>
public static class TimeManager
{
    /// <summary>Never waits for a server: it reads the clock that was synchronised in the background.</summary>
    public static DateTime NtpTime() => Local(UtilitySC.OnlineTimeStamp);

    /// <param name="milliseconds">Counted from the start of 1900, UTC.</param>
    public static DateTime ConverToDateTime(double milliseconds) =>
        Local(new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(milliseconds));

    private static DateTime Local(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Provider.LocalTimeZone), DateTimeKind.Local);
}
