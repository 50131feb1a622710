namespace Kettlebrawl.Progression;

/// <summary>The day for which a locked hero or gun may be tried.</summary>
public static class Trial
{
    public static readonly TimeSpan Length = TimeSpan.FromDays(1);

    /// <param name="start">Local time.</param>
    public static bool IsOver(DateTime start) => Clock.Now - start >= Length;
}
