/*
 * Drives an iterator of waits from one pause to the next. Begin runs the first steps at once,
 * inside the caller; after that Scheduler calls Resume, which moves on only if the current wait is
 * due. Each advance ends by parking the sequence again unless it has finished, failed or been
 * stopped.
 */
namespace Kettlebrawl.Engine;

/// <summary>A procedure that pauses at each <see cref="Wait"/>. Start one with <see cref="Component.Run"/>.</summary>
public sealed class Sequence
{
    private readonly Component owner;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? outerSteps;
    private Wait wait;
    private int waitingSinceFrame;
    private double deadline;

    internal Sequence(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool Running { get; private set; }

    /// <summary>Ends it where it stands. A sequence that stops itself runs on to its next wait.</summary>
    public void Stop() => Running = false;

    internal void Begin()
    {
        Running = true;
        Advance(onlyIfDue: false);
    }

    internal void Resume() => Advance(onlyIfDue: true);

    private void Advance(bool onlyIfDue)
    {
        // The due test is inside the try because Until and While run a caller's condition, which
        // may throw; the sequence then ends instead of being parked.
        try
        {
            if (!onlyIfDue || IsDue())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Running = false;
            Log.Exception(exception, owner);
        }
        if (Running)
            Scheduler.Park(this, wait.Kind);
    }

    private void RunToNextWait()
    {
        // Nested steps, their return to the outer steps, and conditions already met go round again
        // without a pause; any other wait leaves the loop.
        while (Running)
        {
            if (!steps.MoveNext())
            {
                if (outerSteps is { Count: > 0 })
                    steps = outerSteps.Pop();
                else
                    Running = false;
                continue;
            }

            wait = steps.Current;
            if (wait.Kind == WaitKind.Steps)
            {
                (outerSteps ??= []).Push(steps);
                steps = ((IEnumerable<Wait>)wait.Subject!).GetEnumerator();
            }
            else if (wait.Kind is not (WaitKind.Until or WaitKind.While) || !IsDue())
            {
                waitingSinceFrame = Time.FrameCount;
                deadline = ClockOfWait + wait.Duration;
                return;
            }
        }
    }

    private double ClockOfWait => wait.Kind == WaitKind.RealSeconds ? Time.RealPrecise : Time.Precise;

    /// <summary>
    /// A Frame wait begun in frame 7 has a duration of 0, so its deadline has already come; the
    /// frame count is what holds it until frame 8.
    /// </summary>
    private bool IsDue() =>
        wait.Kind switch
        {
            WaitKind.Until => ((Func<bool>)wait.Subject!)(),
            WaitKind.While => !((Func<bool>)wait.Subject!)(),
            WaitKind.FixedStep or WaitKind.EndOfFrame => true,
            _ => Time.FrameCount > waitingSinceFrame && ClockOfWait + Time.Slack >= deadline,
        };
}
