/*
 * Lets code subscribe to typed events and broadcast to the subscribers in the order they joined.
 * Each Signal type only adds a typed Subscribe and Broadcast over SignalBase, whose Send runs the
 * loop. Cancelling clears a Subscription's listener at once, but its entry leaves the list only
 * when no broadcast of that signal is running. Nothing here locks, so calls must not overlap on
 * different threads.
 */
namespace Kettlebrawl.Engine;

/// <summary>A listener's place on a signal.</summary>
public sealed class Subscription
{
    private readonly SignalBase signal;

    internal Subscription(SignalBase signal, Delegate listener)
    {
        this.signal = signal;
        Listener = listener;
    }

    /// <summary>Null once cancelled.</summary>
    internal Delegate? Listener { get; private set; }

    public void Cancel()
    {
        // Cleared before pruning, since Prune finds entries by their null listener and a running
        // broadcast skips them by it.
        Listener = null;
        signal.Prune();
    }
}

/// <summary>
/// A named event on the bus. Broadcasts are synchronous and re-entrant: a listener that leaves in mid-broadcast is not
/// called, and one that joins hears the next.
/// </summary>
public abstract class SignalBase(string name)
{
    /// <summary>
    /// Holds signals from their first subscription on, so that ResetAll can reach them.
    /// </summary>
    private static readonly HashSet<SignalBase> InUse = [];

    private readonly List<Subscription> subscriptions = [];
    /// <summary>
    /// A depth and not a flag, because a listener may broadcast the same signal again.
    /// </summary>
    private int broadcasting;

    public string Name => name;

    public override string ToString() => name;

    /// <summary>
    /// Call it between broadcasts: Send relies on the list not shrinking during its loop.
    /// </summary>
    internal static void ResetAll()
    {
        foreach (SignalBase signal in InUse)
            signal.subscriptions.Clear();
        InUse.Clear();
    }

    /// <summary>
    /// Removing entries during a broadcast would shift the indices under its loop, so the outermost
    /// Send does it at the end.
    /// </summary>
    internal void Prune()
    {
        if (broadcasting == 0)
            subscriptions.RemoveAll(static subscription => subscription.Listener is null);
    }

    private protected Subscription Add(Delegate listener)
    {
        var subscription = new Subscription(this, listener);
        subscriptions.Add(subscription);
        InUse.Add(this);
        return subscription;
    }

    /// <summary>
    /// The delegate is stored untyped; call casts it back to the type that Subscribe accepted.
    /// </summary>
    private protected void Send<TArguments>(TArguments arguments, Action<Delegate, TArguments> call)
    {
        broadcasting++;
        // The count is fixed at the start, so listeners added by a listener wait for the next
        // broadcast.
        for (int i = 0, count = subscriptions.Count; i < count; i++)
        {
            if (subscriptions[i].Listener is not { } listener)
                continue;
            try
            {
                call(listener, arguments);
            }
            catch (Exception exception)
            {
                // Logged and not rethrown, so that the remaining listeners are still called and
                // the depth comes down again.
                Log.Exception(exception, this);
            }
        }
        broadcasting--;
        Prune();
    }
}

/// <inheritdoc/>
public sealed class Signal(string name) : SignalBase(name)
{
    public Subscription Subscribe(Action listener) => Add(listener);

    /// <summary>
    /// Send needs some argument, so 0 fills the place and is ignored.
    /// </summary>
    public void Broadcast() => Send(0, static (listener, _) => ((Action)listener)());
}

/// <inheritdoc/>
public sealed class Signal<T>(string name) : SignalBase(name)
{
    public Subscription Subscribe(Action<T> listener) => Add(listener);

    public void Broadcast(T value) => Send(value, static (listener, value) => ((Action<T>)listener)(value));
}

/// <inheritdoc/>
public sealed class Signal<T1, T2>(string name) : SignalBase(name)
{
    public Subscription Subscribe(Action<T1, T2> listener) => Add(listener);

    /// <summary>
    /// The values travel as a tuple to a static lambda, which avoids allocating a closure for each
    /// broadcast.
    /// </summary>
    public void Broadcast(T1 first, T2 second) =>
        Send((first, second), static (listener, all) => ((Action<T1, T2>)listener)(all.first, all.second));
}

/// <inheritdoc/>
public sealed class Signal<T1, T2, T3>(string name) : SignalBase(name)
{
    public Subscription Subscribe(Action<T1, T2, T3> listener) => Add(listener);

    public void Broadcast(T1 first, T2 second, T3 third) =>
        Send((first, second, third), static (listener, all) =>
            ((Action<T1, T2, T3>)listener)(all.first, all.second, all.third)
        );
}
