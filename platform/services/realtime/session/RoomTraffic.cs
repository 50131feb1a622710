/*
 * Writes and routes the payloads that the peers relay to each other through the server. A caller
 * takes the writer from Begin, adds its fields and must call Send before anything else begins a
 * payload, because there is only one writer. Incoming bytes reach Receive from the session's
 * inbox, and Route reads the header and passes the rest to the stage, a view, the spawner or the
 * event's listeners.
 */
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>The reliable messages between the two games: each begins with its kind and the stamp of its scene.</summary>
internal sealed class RoomTraffic(RealtimeSession session)
{
    // Shared by nested calls: every payload is read to its end before game code runs.
    private readonly PayloadWriter writer = new();
    private readonly PayloadReader reader = new();

    public PayloadWriter Begin(PayloadKind kind) => writer.Clear().Write(kind).Write(session.Stage.Stamp);

    /// <summary>
    /// Settles only buffering and echo; the sender's own immediate run under All and AllBuffered
    /// does not happen here.
    /// </summary>
    public void Send(PayloadWriter payload, SendTo target) =>
        Send(
            payload,
            target is SendTo.AllBuffered or SendTo.OthersBuffered ? Buffering.WhileSenderStays : Buffering.None,
            echo: target == SendTo.AllViaServer
        );

    /// <summary>
    /// ToArray detaches the bytes from the shared writer, which the next Begin clears.
    /// </summary>
    public void Send(PayloadWriter payload, Buffering buffering, bool echo = false) =>
        session.SendInRoom(new ClientMessage.Relay(payload.Written.ToArray(), echo, buffering));

    public void RaiseEvent(byte code, ReadOnlySpan<int> content)
    {
        PayloadWriter payload = Begin(PayloadKind.Event).Write(code);
        foreach (int value in content)
            payload.Write(value);
        // In a room the sender also waits for the server's echo, so both peers raise events in one
        // order. Outside a room the payload goes through the same routing at once.
        if (Realtime.InRoom)
            Send(payload, Buffering.WhileSenderStays, echo: true);
        else
            Receive(payload.Written, Sender.Local);
    }

    public void Receive(ReadOnlyMemory<byte> bytes, Sender sender)
    {
        try
        {
            Route(reader.Open(bytes), sender);
        }
        catch (BadPayloadException refusal)
        {
            // The refused payload is dropped and the session carries on with the next one.
            Log.Warning($"Refused a message of actor {sender.Actor}: {refusal.Message}.");
        }
    }

    private static RoomEvent ReadEvent(PayloadReader payload, Sender sender)
    {
        byte code = payload.Read<byte>();
        List<int> content = [];
        // No count is sent, so the values run to the payload's end; an event without values gives
        // an empty list.
        while (!payload.IsEmpty)
            content.Add(payload.Read<int>());
        return new RoomEvent(code, sender, content);
    }

    private void Route(PayloadReader payload, Sender sender)
    {
        PayloadKind kind = payload.Read<PayloadKind>();
        // Read for every kind to move past it, but LoadScene ignores the result, since it must
        // work when the peers are in different scenes. The other kinds are dropped silently on a
        // mismatch.
        bool forThisScene = payload.Read<int>() == session.Stage.Stamp;
        switch (kind)
        {
            case PayloadKind.LoadScene:
                session.Stage.Follow(payload, sender);
                break;
            case PayloadKind.Call when forThisScene:
                // A call to a view that is gone is dropped, and a view that is not online takes
                // only local calls.
                if (session.Views.Find(payload.Read<int>()) is { } view && (view.IsOnline || sender.IsLocal))
                    view.Receive(payload, sender);
                break;
            case PayloadKind.Spawn when forThisScene:
                session.Spawner.Receive(payload, sender);
                break;
            case PayloadKind.Event when forThisScene:
                RealtimeEvents.EventRaised.Broadcast(ReadEvent(payload, sender));
                break;
        }
    }
}
