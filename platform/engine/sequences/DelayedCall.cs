/*
 * Compares its due time with the game clock each time Scheduler polls it, and runs its action at
 * most once per poll.
 */
namespace Kettlebrawl.Engine;

/// <summary>A call that is due later, once or repeatedly. It outlives its owner's deactivation, not its destruction.</summary>
public sealed class DelayedCall
{
    private readonly Component? owner;
    private readonly float interval;
    private double dueAt;

    internal DelayedCall(Component? owner, float delay, float interval, Action action)
    {
        this.owner = owner;
        this.interval = interval;
        dueAt = Time.Precise + delay;
        Action = action;
        Pending = owner is not { IsDestroyed: true };
    }

    public bool Pending { get; private set; }

    internal Action Action { get; }

    public void Cancel() => Pending = false;

    internal void RunIfDue()
    {
        if (!Pending || Time.Precise + Time.Slack < dueAt)
            return;
        // Settled before the action runs, so that a Cancel from inside the action holds.
        Pending = interval > 0f;
        // With an interval of 1 and a due time of 5, a poll at 9 makes the next one due just after
        // 9, not at 6, so missed runs shrink to one extra.
        dueAt = Math.Max(dueAt + interval, Time.Precise + 2 * Time.Slack);
        try
        {
            Action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }
    }
}
