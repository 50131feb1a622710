namespace Kettlebrawl.Engine;

/// <summary>What a sequence waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, object? subject = null)
    {
        Kind = kind;
        Duration = duration;
        Subject = subject;
    }

    /// <summary>The next frame, after its updates.</summary>
    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>The end of the next physics step, after its contacts.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>The end of this frame, after it is drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Seconds of game time; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds whatever the time scale; at least until the next frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Tested at once and then every frame.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs other steps as part of this sequence.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Steps, subject: steps);

    public static Wait For(Sequence sequence) => While(() => sequence.Running);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

internal enum WaitKind
{
    Frame,
    FixedStep,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Steps,
}
