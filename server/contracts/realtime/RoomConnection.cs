using System.Buffers.Binary;
using LiteNetLib;

namespace Kettlebrawl.Contracts;

/// <summary>
/// The player's end of one connection to a room server. A background thread keeps it alive through
/// long frames; its events are raised only inside <see cref="Poll"/>.
/// </summary>
public sealed class RoomConnection : IDisposable
{
    private const int ConnectAttempts = 8;
    private const int ConnectRetryMilliseconds = 400;
    private const int PingIntervalMilliseconds = 500;
    private const int SilenceLimitMilliseconds = 8000;

    private readonly NetManager network;
    private NetPeer? server;
    private bool wasConnected;

    public RoomConnection()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += OnDisconnected;
        listener.NetworkReceiveEvent += OnReceived;
        network = new NetManager(listener)
        {
            AutoRecycle = true,
            MaxConnectAttempts = ConnectAttempts,
            ReconnectDelay = ConnectRetryMilliseconds,
            PingInterval = PingIntervalMilliseconds,
            DisconnectTimeout = SilenceLimitMilliseconds,
            MaxFragmentsCount = RoomProtocol.MaxFragments,
        };
    }

    public event Action? Connected;
    public event Action<DisconnectCause>? Disconnected;
    public event Action<ServerMessage>? MessageReceived;

    /// <summary>The sender's actor number and its frame, which is valid only during the call.</summary>
    public event Action<int, ReadOnlyMemory<byte>>? FrameReceived;

    public int RoundTripMilliseconds => server?.RoundTripTime ?? 0;

    /// <summary>The server's clock, as estimated from the pings.</summary>
    public DateTime ServerTime => server?.RemoteUtcTime ?? DateTime.UtcNow;

    /// <summary>Begins to connect. False when the attempt cannot even be made.</summary>
    public bool Open(System.Net.IPEndPoint address, string gameVersion)
    {
        var greeting = RoomProtocol.Encode(new Greeting(RoomProtocol.Version, gameVersion));
        server = network.Start() ? network.Connect(address, greeting.AsSpan()) : null;
        return server is not null;
    }

    public void Poll() => network.PollEvents();

    /// <summary>Queues a message that arrives for certain and in order.</summary>
    public void Send(ClientMessage message) =>
        server?.Send(RoomProtocol.Encode(message), DeliveryMethod.ReliableOrdered);

    /// <summary>Queues a stream frame, which may be lost but never overtakes a later one.</summary>
    public void SendFrame(ReadOnlySpan<byte> frame) => server?.Send(frame, DeliveryMethod.Sequenced);

    /// <summary>Time between the background thread's turns, at which it sends what is queued and due again.</summary>
    public TimeSpan SendInterval
    {
        get => TimeSpan.FromMilliseconds(network.UpdateTime);
        set => network.UpdateTime = Math.Max(1, (int)value.TotalMilliseconds);
    }

    /// <summary>Sends what is queued now, not at the background thread's next turn.</summary>
    public void Flush() => network.TriggerUpdate();

    /// <summary>Hangs up from any thread; <see cref="Disconnected"/> follows in the next poll.</summary>
    public void HangUp() => server?.Disconnect();

    public void Dispose() => network.Stop();

    private void OnConnected(NetPeer peer)
    {
        wasConnected = true;
        Connected?.Invoke();
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info) =>
        Disconnected?.Invoke(
            !wasConnected ? DisconnectCause.ConnectFailed
            : info.Reason == DisconnectReason.RemoteConnectionClose ? DisconnectCause.ClosedByServer
            : DisconnectCause.TimedOut
        );

    private void OnReceived(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var bytes = reader.RawData.AsMemory(reader.Position, reader.AvailableBytes);
        if (method == DeliveryMethod.Sequenced && bytes.Length >= RoomProtocol.StampBytes)
            FrameReceived?.Invoke(BinaryPrimitives.ReadInt32LittleEndian(bytes.Span), bytes[RoomProtocol.StampBytes..]);
        else if (RoomProtocol.Decode<ServerMessage>(bytes) is { } message)
            MessageReceived?.Invoke(message);
    }
}
