namespace Kettlebrawl.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The engine's log. Any thread may write; the host decides where entries go, and an error fails a test.</summary>
public static class Log
{
    /// <summary>Raised on the writer's thread. Listeners are dropped when the engine stops.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, message, exception));

    /// <summary>Reports an exception that ended one callback or sequence of <paramref name="source"/>.</summary>
    public static void Exception(Exception exception, object? source = null) =>
        Error(source is null ? exception.Message : $"{source}: {exception.Message}", exception);

    internal static void Reset() => Written = null;
}
