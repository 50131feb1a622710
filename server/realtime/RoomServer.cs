/*
 * Serves the rooms over UDP from one background thread. Each turn of Serve reads datagrams and
 * raises the listener's events, which accept a connection, pass a reliable message to the
 * matchmaker, hand a sequenced frame straight to the guest's room, or release a lost player. A
 * peer's Tag holds its Guest from acceptance until Forget clears it, and ties every later packet
 * to that player. Dispose ends the loop through the stopping flag.
 */
using System.Diagnostics;
using Kettlebrawl.Contracts;
using LiteNetLib;

namespace Kettlebrawl.Server;

/// <summary>
/// The room server. One thread reads the socket, answers and sends, so that nothing needs a lock
/// and every room has one order of events.
/// </summary>
public sealed class RoomServer : IDisposable
{
    /// <summary>Datagrams read before the answers go out, so that a flood cannot hold them back.</summary>
    private const int PacketsPerTurn = 1024;

    /// <summary>
    /// With the default silence limit of 6 seconds, about twelve pings fit in before a quiet player
    /// is dropped.
    /// </summary>
    private const int PingIntervalMilliseconds = 500;

    private readonly RoomServerOptions options;
    private readonly Action<string> report;
    private readonly Matchmaker matchmaker = new();
    private readonly Stopwatch uptime = Stopwatch.StartNew();
    private readonly NetManager network;
    private readonly Thread thread;
    /// <summary>
    /// Set by the disposing thread and read by the server's; volatile lets the loop see the change.
    /// </summary>
    private volatile bool stopping;

    /// <summary>Starts to listen. <paramref name="report"/> hears of each dropped player.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public RoomServer(RoomServerOptions options, Action<string>? report = null)
    {
        // This property is static, so it affects every NetManager in the process.
        NetDebug.Logger = new QuietTransportLog();
        this.options = options;
        this.report = report ?? (_ => { });

        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnConnectionRequest;
        // Also raised after Drop, when the tag is already null and Forget has nothing left to do.
        listener.PeerDisconnectedEvent += (peer, _) => Forget(peer);
        listener.NetworkReceiveEvent += OnReceived;
        network = new NetManager(listener)
        {
            AutoRecycle = true,
            PingInterval = PingIntervalMilliseconds,
            DisconnectTimeout = (int)TimeSpan.FromSeconds(options.SilenceLimit).TotalMilliseconds,
            MaxFragmentsCount = RoomProtocol.MaxFragments,
            MaxPacketPerManualReceive = PacketsPerTurn,
        };
        if (!network.StartInManualMode(options.AddressV4, options.AddressV6, options.Port))
            throw new IOException($"The room server cannot listen on UDP port {options.Port}.");

        // Started last, once the fields it uses are set and the port is bound.
        thread = new Thread(Serve) { Name = "Room server", IsBackground = true };
        thread.Start();
    }

    /// <summary>
    /// The port actually bound, which differs from the option when that is 0.
    /// </summary>
    public int Port => network.LocalPort;
    public bool IsRunning => thread.IsAlive;
    public int PlayerCount => network.ConnectedPeersCount;
    public int RoomCount => matchmaker.RoomCount;

    public void Dispose()
    {
        stopping = true;
        // Waits for the current turn to finish, so the network is not stopped while the thread
        // still uses it.
        thread.Join();
        network.Stop();
    }

    private void Serve()
    {
        var previousTurn = uptime.Elapsed;
        while (!stopping)
        {
            var now = uptime.Elapsed;
            // Manual mode leaves timing to the caller, so pings, resends and timeouts advance by
            // the time since the previous turn.
            network.ManualUpdate((float)(now - previousTurn).TotalMilliseconds);
            previousTurn = now;
            network.PollEvents();
            // What was just read is relayed in the same turn, not after the next sleep.
            network.ManualUpdate(0f);
            Thread.Sleep(1);
        }
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        var greeting = RoomProtocol.Decode<Greeting>(Unread(request.Data));
        // The order matters: an undecodable greeting is null and fails the first test, so the
        // later ones can read it.
        if (
            greeting is not { Protocol: RoomProtocol.Version }
            || !RoomProtocol.IsName(greeting.GameVersion)
            || PlayerCount >= options.MaxPlayers
        )
            request.RejectForce();
        else if (request.Accept() is { } peer)
            peer.Tag = new Guest(peer, greeting.GameVersion, options);
    }

    private void OnReceived(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        // Packets still queued from a dropped peer end here.
        if (peer.Tag is not Guest guest)
            return;

        var bytes = Unread(reader);
        // Charged before decoding, so malformed packets and frames sent outside a room use up the
        // allowance too.
        if (!guest.MaySend(bytes.Length, uptime.Elapsed.TotalSeconds))
            Drop(peer, "it floods the server");
        else if (method == DeliveryMethod.Sequenced && bytes.Length <= RoomProtocol.MaxFrameBytes)
            guest.Room?.RelayFrame(guest, bytes.Span);
        else if (
            method == DeliveryMethod.ReliableOrdered
            && RoomProtocol.Decode<ClientMessage>(bytes) is { } message
            && message.IsWellFormed()
        )
            matchmaker.Handle(guest, message);
        else
            Drop(peer, "it sent a malformed or oversized packet");
    }

    private void Drop(NetPeer peer, string reason)
    {
        report($"Dropped {peer}: {reason}.");
        // Frees the place in the room at once, without waiting for the disconnect event.
        Forget(peer);
        peer.Disconnect();
    }

    private void Forget(NetPeer peer)
    {
        if (peer.Tag is Guest guest)
            matchmaker.Release(guest);
        peer.Tag = null;
    }

    /// <summary>
    /// A view of the reader's own array, not a copy. With AutoRecycle on, it must not be kept
    /// beyond the handler.
    /// </summary>
    private static ReadOnlyMemory<byte> Unread(LiteNetLib.Utils.NetDataReader reader) =>
        reader.RawData.AsMemory(reader.Position, reader.AvailableBytes);
}
