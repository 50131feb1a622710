namespace Kettlebrawl.Foundation;

/// <summary>Keeps a run's first errors, each prepared as one line for a report. They are sent nowhere.</summary>
public static class GADebug
{
    public const int MaxErrorCount = 20;

    public static bool ENABLED = true;

    private const int LongestLine = 8192;
    private const string HarmlessParticleError = "Sub-emitters must be children of the system that spawns them";

    private static readonly List<string> Lines = [];

    public static IReadOnlyList<string> Captured => Lines;

    /// <summary>From now on the errors of the engine's log are captured too.</summary>
    public static void Initialize()
    {
        DisableGADebug();
        if (ENABLED)
            Log.Written += OnLogged;
    }

    public static void DisableGADebug() => Log.Written -= OnLogged;

    public static void Error(object? message) =>
        HandleLog((message as Exception)?.Message ?? $"{message}", (message as Exception)?.StackTrace, LogLevel.Error);

    public static void HandleLog(string text, string? stackTrace, LogLevel level)
    {
        if (!ENABLED || level != LogLevel.Error || text.Contains(HarmlessParticleError))
            return;
        string line = $"{text} {stackTrace}".Replace('"', '\'').Replace('\n', ' ').Replace('\r', ' ');
        SubmitError(line.Length > LongestLine ? line[..(LongestLine - 1)] : line);
    }

    private static void OnLogged(LogEntry entry) => HandleLog(entry.Message, entry.Exception?.StackTrace, entry.Level);

    private static void SubmitError(string line)
    {
        // Background writes report their failures from their own threads.
        lock (Lines)
        {
            if (Lines.Count < MaxErrorCount)
                Lines.Add(line);
        }
    }
}
