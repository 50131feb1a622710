/*
 * Wraps a room connection so that a test can send a message and wait for its answer in plain
 * sequence. Handlers put messages in the inbox and frames in a list, while Await polls the
 * connection until a condition holds. Next builds on that, and the other helpers build on Next, so
 * each reply has to be read in the order it came.
 */
using System.Diagnostics;
using System.Net;
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Tests;

/// <summary>A player that a test steers message by message over a real connection.</summary>
internal sealed class TestPlayer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Queue<ServerMessage> inbox = [];
    private bool connected;

    public TestPlayer(IPEndPoint address, string gameVersion)
    {
        // Handlers are attached before Open, so no early event is missed.
        Connection.Connected += () => connected = true;
        Connection.Disconnected += cause => Ended = cause;
        Connection.MessageReceived += inbox.Enqueue;
        // Copies the bytes, so the list does not depend on the connection's buffer after the
        // handler returns.
        Connection.FrameReceived += (sender, frame) => Frames.Add((sender, frame.ToArray()));
        Assert.True(Connection.Open(address, gameVersion));
        // A refused connection also ends the wait, with the cause in Ended for the test to check.
        Await(() => connected || Ended is not null);
    }

    public RoomConnection Connection { get; } = new();
    public List<(int Sender, byte[] Bytes)> Frames { get; } = [];
    public DisconnectCause? Ended { get; private set; }

    public void Send(ClientMessage message)
    {
        Connection.Send(message);
        Connection.Flush();
    }

    public void Say(byte word, Buffering buffering = Buffering.None, bool echo = false) =>
        Send(new ClientMessage.Relay([word], echo, buffering));

    /// <summary>The very next message, which must be of this kind.</summary>
    public T Next<T>()
    {
        Await(() => inbox.Count > 0);
        // IsType wants the exact type, and the message is gone from the inbox even when the check
        // fails.
        return Assert.IsType<T>(inbox.Dequeue());
    }

    public (int Sender, bool FromMaster, int Word) Hear()
    {
        var message = Next<ServerMessage.Relayed>();
        return (message.Sender, message.FromMaster, message.Payload[0]);
    }

    public ServerMessage.RoomJoined Enter(RoomEntry entry, string? name = null, bool visible = true)
    {
        Send(new ClientMessage.EnterRoom(entry, name, visible));
        return Next<ServerMessage.RoomJoined>();
    }

    public RoomRefusal FailToEnter(RoomEntry entry, string? name = null)
    {
        Send(new ClientMessage.EnterRoom(entry, name));
        return Next<ServerMessage.RoomRefused>().Reason;
    }

    public void Leave()
    {
        Send(new ClientMessage.LeaveRoom());
        Next<ServerMessage.RoomLeft>();
    }

    /// <summary>Proves that all sent so far was handled and that nothing else was waiting here.</summary>
    public void Settle()
    {
        // The room list serves as a marker: anything still queued ahead of it would come out first
        // and fail Next.
        Send(new ClientMessage.ListRooms());
        Next<ServerMessage.RoomList>();
    }

    public void Await(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        // Polls before the first check too, so the condition sees what has already arrived.
        for (Connection.Poll(); !condition(); Connection.Poll())
        {
            Assert.True(clock.Elapsed < Patience, $"Waited in vain; the connection ended with: {Ended}");
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Connection.Dispose();
}
