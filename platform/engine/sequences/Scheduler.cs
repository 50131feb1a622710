/*
 * Keeps a queue of sequences for each point in the frame where they can resume, and a list of
 * delayed calls. A sequence parks here when it pauses; the matching pass takes it out and resumes
 * it, and it parks again if it is still waiting.
 */
namespace Kettlebrawl.Engine;

/// <summary>Holds waiting sequences and delayed calls until their place in the frame.</summary>
internal static class Scheduler
{
    private static readonly Queue<Sequence> AfterUpdate = [];
    private static readonly Queue<Sequence> AfterFixedStep = [];
    private static readonly Queue<Sequence> AtEndOfFrame = [];
    private static readonly List<DelayedCall> Calls = [];

    public static void Park(Sequence sequence, WaitKind kind)
    {
        // Timed and conditional waits share the after-update queue, where the sequence itself
        // tests on each pass whether it is due.
        Queue<Sequence> queue = kind switch
        {
            WaitKind.FixedStep => AfterFixedStep,
            WaitKind.EndOfFrame => AtEndOfFrame,
            _ => AfterUpdate,
        };
        queue.Enqueue(sequence);
    }

    public static DelayedCall Schedule(Component? owner, float delay, float interval, Action action)
    {
        var call = new DelayedCall(owner, delay, interval, action);
        Calls.Add(call);
        return call;
    }

    public static void ResumeAfterFixedStep() => Resume(AfterFixedStep);

    public static void ResumeAtEndOfFrame() => Resume(AtEndOfFrame);

    public static void ResumeAfterUpdate()
    {
        // The count is taken first, so a call that an action schedules waits for the next pass.
        for (int i = 0, count = Calls.Count; i < count; i++)
            Calls[i].RunIfDue();
        Calls.RemoveAll(static call => !call.Pending);
        Resume(AfterUpdate);
    }

    public static void Reset()
    {
        AfterUpdate.Clear();
        AfterFixedStep.Clear();
        AtEndOfFrame.Clear();
        Calls.Clear();
    }

    private static void Resume(Queue<Sequence> queue)
    {
        // A resumed sequence may park in this same queue, so only those present at the start get a
        // turn; otherwise a wait not yet due would spin forever.
        for (int waiting = queue.Count; waiting > 0; waiting--)
        {
            Sequence sequence = queue.Dequeue();
            if (sequence.Running)
                sequence.Resume();
        }
    }
}
