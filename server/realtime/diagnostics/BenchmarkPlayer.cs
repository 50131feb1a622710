using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using Kettlebrawl.Contracts;
using LiteNetLib;

namespace Kettlebrawl.Server;

/// <summary>A stand-in for a game, without threads of its own, that times the frames it receives.</summary>
internal sealed class BenchmarkPlayer : IDisposable
{
    /// <summary>More than a fighter's bodies, its aim and a few moving platforms take.</summary>
    private const int FrameBytes = 300;

    private readonly byte[] frame = new byte[FrameBytes];
    private readonly NetManager network;
    private readonly NetPeer server;
    private long pumpedAt = Stopwatch.GetTimestamp();

    public BenchmarkPlayer(int serverPort, string roomName, Action<TimeSpan> onFrame)
    {
        var listener = new EventBasedNetListener();
        listener.PeerConnectedEvent += peer =>
            peer.Send(
                RoomProtocol.Encode<ClientMessage>(new ClientMessage.EnterRoom(RoomEntry.JoinOrCreate, roomName)),
                DeliveryMethod.ReliableOrdered
            );
        listener.NetworkReceiveEvent += (_, reader, _, method) =>
        {
            // The first reliable message is the server's word that the room is entered.
            InRoom = true;
            if (method != DeliveryMethod.Sequenced)
                return;
            AwaitsFrame = false;
            var sentAt = BinaryPrimitives.ReadInt64LittleEndian(
                reader.GetRemainingBytesSpan()[RoomProtocol.StampBytes..]
            );
            onFrame(Stopwatch.GetElapsedTime(sentAt));
        };
        network = new NetManager(listener) { AutoRecycle = true, IPv6Enabled = false };
        network.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        var greeting = RoomProtocol.Encode(new Greeting(RoomProtocol.Version, "benchmark"));
        server = network.Connect(new IPEndPoint(IPAddress.Loopback, serverPort), greeting.AsSpan());
    }

    public bool InRoom { get; private set; }

    /// <summary>Whether a frame is on its way here; only such players need to be polled closely.</summary>
    public bool AwaitsFrame { get; private set; }

    public void SendFrameTo(BenchmarkPlayer opponent)
    {
        opponent.AwaitsFrame = true;
        BinaryPrimitives.WriteInt64LittleEndian(frame, Stopwatch.GetTimestamp());
        server.Send(frame, DeliveryMethod.Sequenced);
        Pump();
    }

    public void Poll() => network.PollEvents();

    public void Pump()
    {
        var now = Stopwatch.GetTimestamp();
        network.ManualUpdate((float)Stopwatch.GetElapsedTime(pumpedAt, now).TotalMilliseconds);
        pumpedAt = now;
        Poll();
    }

    public void Dispose() => network.Stop();
}
