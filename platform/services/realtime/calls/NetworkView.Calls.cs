/*
 * Carries typed remote calls through a view. On stores a handler under the call's wire name; Send
 * packs the view's id, that name and the arguments, and Dispatch passes the payload to the room,
 * runs it here, or both. Receive finds the handler by name, checks the sender's right and lets the
 * handler's wrapper unpack the arguments. The payload carries no type marks, so both peers must
 * declare a call with the same types in the same order.
 */
namespace Kettlebrawl.Services;

public sealed partial class NetworkView
{
    /// <summary>
    /// Keyed by wire name, so binding a name again replaces its handler. The stored call supplies
    /// the permission rule that Receive applies.
    /// </summary>
    private readonly Dictionary<string, (RemoteCallBase Call, Action<PayloadReader> Run)> handlers = [];

    /// <summary>Binds a call to its handler on this view, usually in OnCreated.</summary>
    public void On(RemoteCall call, Action handler) => Bind(call, _ => handler());

    public void On<T1>(RemoteCall<T1> call, Action<T1> handler) => Bind(call, data => handler(data.Read<T1>()));

    /// <summary>
    /// C# evaluates arguments from left to right, which matches the order of the writes in Send.
    /// All are read before the handler starts, so a bad last argument stops the whole call.
    /// </summary>
    public void On<T1, T2>(RemoteCall<T1, T2> call, Action<T1, T2> handler) =>
        Bind(call, data => handler(data.Read<T1>(), data.Read<T2>()));

    public void On<T1, T2, T3>(RemoteCall<T1, T2, T3> call, Action<T1, T2, T3> handler) =>
        Bind(call, data => handler(data.Read<T1>(), data.Read<T2>(), data.Read<T3>()));

    public void On<T1, T2, T3, T4>(RemoteCall<T1, T2, T3, T4> call, Action<T1, T2, T3, T4> handler) =>
        Bind(call, data => handler(data.Read<T1>(), data.Read<T2>(), data.Read<T3>(), data.Read<T4>()));

    public void On<T1, T2, T3, T4, T5>(RemoteCall<T1, T2, T3, T4, T5> call, Action<T1, T2, T3, T4, T5> handler) =>
        Bind(call, data =>
            handler(data.Read<T1>(), data.Read<T2>(), data.Read<T3>(), data.Read<T4>(), data.Read<T5>())
        );

    /// <summary>Offline, runs the handler at once. Online, does nothing on a peer that may not send this call.</summary>
    public void Send(RemoteCall call) => Dispatch(call, Begin(call));

    public void Send<T1>(RemoteCall<T1> call, T1 a) => Dispatch(call, Begin(call).Write(a));

    public void Send<T1, T2>(RemoteCall<T1, T2> call, T1 a, T2 b) => Dispatch(call, Begin(call).Write(a).Write(b));

    public void Send<T1, T2, T3>(RemoteCall<T1, T2, T3> call, T1 a, T2 b, T3 c) =>
        Dispatch(call, Begin(call).Write(a).Write(b).Write(c));

    public void Send<T1, T2, T3, T4>(RemoteCall<T1, T2, T3, T4> call, T1 a, T2 b, T3 c, T4 d) =>
        Dispatch(call, Begin(call).Write(a).Write(b).Write(c).Write(d));

    public void Send<T1, T2, T3, T4, T5>(RemoteCall<T1, T2, T3, T4, T5> call, T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Dispatch(call, Begin(call).Write(a).Write(b).Write(c).Write(d).Write(e));

    /// <summary>Runs the call whose wire name and arguments are next in the payload.</summary>
    internal void Receive(PayloadReader payload, Sender sender)
    {
        string wireName = payload.Read<string>();
        // An unknown name is skipped with its arguments still unread.
        if (!handlers.TryGetValue(wireName, out var handler))
            return;
        if (!Permits(handler.Call, sender))
            throw new BadPayloadException($"\"{wireName}\" is not this peer's to send");

        // A handler may itself send a call that runs at once and sets Sender again. Putting the
        // outer value back, even after an exception, lets the first handler go on seeing its own
        // sender.
        Sender outer = Realtime.Sender;
        Realtime.Sender = sender;
        try
        {
            handler.Run(payload);
        }
        finally
        {
            Realtime.Sender = outer;
        }
    }

    private void Bind(RemoteCallBase call, Action<PayloadReader> run) => handlers[call.WireName] = (call, run);

    /// <summary>
    /// Reading Id registers a view that has none yet, so even a first call has an id to write.
    /// </summary>
    private PayloadWriter Begin(RemoteCallBase call) =>
        Realtime.Session.Traffic.Begin(PayloadKind.Call).Write(Id).Write(call.WireName);

    private void Dispatch(RemoteCallBase call, PayloadWriter payload)
    {
        if (IsDestroyed || !Permits(call, Sender.Local))
            return;
        // This only logs; the call still goes out to the others.
        if (IsRunning && !handlers.ContainsKey(call.WireName))
            Log.Error($"{this} has no handler for \"{call.WireName}\".");

        RoomTraffic traffic = Realtime.Session.Traffic;
        if (IsOnline)
            traffic.Send(payload, call.SendTo);
        // All and AllBuffered run here both online and offline. AllViaServer runs here at once
        // only when offline, and any other target does not, even offline.
        bool runsAtOnce =
            call.SendTo is SendTo.All or SendTo.AllBuffered || (call.SendTo == SendTo.AllViaServer && !IsOnline);
        if (runsAtOnce)
            traffic.Receive(payload.Written, Sender.Local);
    }

    /// <summary>
    /// Checked for the local peer before sending and for the stamped sender on receipt. Offline, or
    /// on a view with a negative id, everything is permitted.
    /// </summary>
    private bool Permits(RemoteCallBase call, Sender sender) =>
        !IsOnline
        || call.SentBy switch
        {
            SentBy.Master => sender.IsMaster,
            SentBy.Owner => IsOwnedBy(sender),
            _ => true,
        };
}
