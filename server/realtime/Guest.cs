using Kettlebrawl.Contracts;
using LiteNetLib;

namespace Kettlebrawl.Server;

/// <summary>One connected game, and where it is.</summary>
internal sealed class Guest(NetPeer peer, string gameVersion, RoomServerOptions options)
{
    /// <summary>Unsent packets beyond which a player is plainly not listening.</summary>
    private const int MaxBacklog = 8192;

    private readonly Allowance packets = new(options.PacketsPerSecond, options.BurstSeconds);
    private readonly Allowance bytes = new(options.BytesPerSecond, options.BurstSeconds);

    public string GameVersion => gameVersion;

    /// <summary>The name of its lobby; empty outside one.</summary>
    public string Lobby { get; set; } = "";

    public Room? Room { get; set; }

    /// <summary>Its number within <see cref="Room"/>.</summary>
    public int Actor { get; set; }

    public bool MaySend(int length, double now) => packets.TrySpend(1, now) && bytes.TrySpend(length, now);

    public void Send(ServerMessage message) => Send(RoomProtocol.Encode(message));

    public void Send(byte[] encodedMessage)
    {
        if (peer.GetPacketsCountInReliableQueue(0, ordered: true) > MaxBacklog)
            peer.Disconnect();
        else
            peer.Send(encodedMessage, DeliveryMethod.ReliableOrdered);
    }

    public void SendFrame(ReadOnlySpan<byte> stampedFrame) => peer.Send(stampedFrame, DeliveryMethod.Sequenced);
}
