using System.Collections.Concurrent;

namespace Kettlebrawl.Engine.Tests;

/// <summary>Gives each test a fresh engine, and fails it if anything logs an error that the test does not claim.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> errors = [];

    protected EngineTest() => Runtime.Start(new RuntimeOptions { Simulated = true, Logger = Record });

    public void Dispose()
    {
        Runtime.Stop();
        GC.SuppressFinalize(this);
        Assert.True(errors.IsEmpty, string.Join('\n', errors));
    }

    protected static void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Runtime.Frame();
    }

    protected static void Seconds(float seconds) => Frames(Mathf.RoundToInt(seconds * Time.FramesPerSecond));

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected LogEntry[] TakeErrors()
    {
        LogEntry[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Enqueue(entry);
    }
}
