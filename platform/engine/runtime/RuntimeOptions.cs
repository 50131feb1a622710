namespace Kettlebrawl.Engine;

/// <summary>What the host tells the engine at launch.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where the player's files are kept; null means the user's usual folder.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The first seed of the random generators and of the seeds that rules start afresh from.</summary>
    public int Seed { get; init; }

    /// <summary>True when a script plays: frames run ahead of the wall clock and no outside host is asked anything.</summary>
    public bool Simulated { get; init; }

    /// <summary>The launch arguments.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Hears every log entry from the first.</summary>
    public Action<LogEntry>? Logger { get; init; }
}
