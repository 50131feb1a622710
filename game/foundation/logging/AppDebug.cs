using EngineLog = Kettlebrawl.Engine.Log;

namespace Kettlebrawl.Foundation;

/// <summary>The game's log, silent in a release build. A call whose <c>ShowDebug</c> is false writes nothing.</summary>
public static partial class AppDebug
{
#if DEBUG
    private static readonly bool isOn = true;
#else
    private static readonly bool isOn = false;
#endif

    /// <summary>Lets plain lines and warnings through as well as errors; follows <see cref="GlobalController.debug"/>.</summary>
    public static bool Verbose { get; set; }

    /// <summary>A scripted run hears errors in every build, since they are what it looks for.</summary>
    public static bool DebugEnabled() => isOn || Runtime.Options.Simulated;

    public static void Log(object? message, bool ShowDebug = true)
    {
        if (ShowDebug && Verbose && DebugEnabled())
            EngineLog.Info($"{message}");
    }

    public static void LogWarning(object? message, bool ShowDebug = true)
    {
        if (ShowDebug && Verbose && DebugEnabled())
            EngineLog.Warning($"{message}");
    }

    public static void LogError(object? message, bool ShowDebug = true)
    {
        GADebug.Error(message);
        if (ShowDebug && DebugEnabled())
            EngineLog.Error((message as Exception)?.Message ?? $"{message}", message as Exception);
    }

    public static void LogException(Exception exception, bool ShowDebug = true) => LogError(exception, ShowDebug);

    public static void LogFormat(string format, bool ShowDebug, params object?[] arguments) =>
        Log(string.Format(format, arguments), ShowDebug);

    public static void LogWarningFormat(string format, bool ShowDebug, params object?[] arguments) =>
        LogWarning(string.Format(format, arguments), ShowDebug);

    public static void LogErrorFormat(string format, bool ShowDebug, params object?[] arguments)
    {
        if (ShowDebug && DebugEnabled())
            EngineLog.Error(string.Format(format, arguments));
    }
}
