namespace Kettlebrawl.Engine;

public abstract partial class Component
{
    private List<Sequence>? sequences;
    private List<DelayedCall>? calls;

    /// <summary>
    /// Starts a sequence and runs it to its first wait. It ends when the node is deactivated; on a node that is
    /// inactive already it does not start.
    /// </summary>
    public Sequence Run(IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(this, steps);
        if (!Node.ActiveInScene || IsDestroyed)
            return sequence;
        sequences ??= [];
        sequences.RemoveAll(static earlier => !earlier.Running);
        sequences.Add(sequence);
        sequence.Begin();
        return sequence;
    }

    public void StopSequences()
    {
        if (sequences is null)
            return;
        foreach (Sequence sequence in sequences)
            sequence.Stop();
        sequences.Clear();
    }

    /// <summary>Calls once after some seconds of game time, even if the node is inactive by then.</summary>
    public DelayedCall After(float seconds, Action action) => Schedule(seconds, 0f, action);

    /// <summary>
    /// Calls once after some seconds of game time, in place of any call of that method still to come: a delay that
    /// starts again each time, as a save after the last of many changes or a cooldown after the last hit.
    /// </summary>
    public DelayedCall Reschedule(float seconds, Action action)
    {
        CancelCalls(action);
        return After(seconds, action);
    }

    /// <summary>Calls after <paramref name="firstAfter"/> seconds and then at every interval, until cancelled.</summary>
    public DelayedCall Every(float interval, Action action, float firstAfter = 0f) =>
        Schedule(firstAfter, MathF.Max(interval, float.Epsilon), action);

    /// <summary>Cancels the delayed and repeating calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null)
    {
        if (calls is null)
            return;
        foreach (DelayedCall call in calls)
        {
            if (action is null || call.Action == action)
                call.Cancel();
        }
    }

    /// <summary>Whether a call of that method is still to come.</summary>
    public bool IsScheduled(Action action)
    {
        for (int i = 0; i < calls?.Count; i++)
        {
            if (calls[i].Pending && calls[i].Action == action)
                return true;
        }
        return false;
    }

    private DelayedCall Schedule(float delay, float interval, Action action)
    {
        DelayedCall call = Scheduler.Schedule(this, delay, interval, action);
        calls ??= [];
        calls.RemoveAll(static earlier => !earlier.Pending);
        calls.Add(call);
        return call;
    }
}
