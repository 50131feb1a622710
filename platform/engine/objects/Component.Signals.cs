namespace Kettlebrawl.Engine;

public abstract partial class Component
{
    private List<(Subscription Subscription, bool ForLife)>? subscriptions;

    /// <summary>
    /// Hears a signal. Called in <see cref="OnActivated"/> or later, it lasts until the component is deactivated;
    /// called in <see cref="OnCreated"/> or while wiring, until it is destroyed.
    /// </summary>
    public Subscription Listen(Signal signal, Action listener) => Keep(signal.Subscribe(listener));

    /// <inheritdoc cref="Listen(Signal, Action)"/>
    public Subscription Listen<T>(Signal<T> signal, Action<T> listener) => Keep(signal.Subscribe(listener));

    /// <inheritdoc cref="Listen(Signal, Action)"/>
    public Subscription Listen<T1, T2>(Signal<T1, T2> signal, Action<T1, T2> listener) =>
        Keep(signal.Subscribe(listener));

    /// <inheritdoc cref="Listen(Signal, Action)"/>
    public Subscription Listen<T1, T2, T3>(Signal<T1, T2, T3> signal, Action<T1, T2, T3> listener) =>
        Keep(signal.Subscribe(listener));

    private Subscription Keep(Subscription subscription)
    {
        (subscriptions ??= []).Add((subscription, ForLife: !IsRunning));
        return subscription;
    }

    private void DropSubscriptions(bool all)
    {
        for (int i = (subscriptions?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (!all && subscriptions![i].ForLife)
                continue;
            subscriptions![i].Subscription.Cancel();
            subscriptions.RemoveAt(i);
        }
    }
}
