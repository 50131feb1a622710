using System.Net;
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Server;

/// <summary>Settings of the room server: the "Rooms" section of the host's configuration.</summary>
public sealed record RoomServerOptions
{
    /// <summary>UDP port; 0 takes any free one.</summary>
    public int Port { get; init; } = RoomProtocol.DefaultPort;

    /// <summary>Whether only this computer may connect.</summary>
    public bool LoopbackOnly { get; init; }

    public int MaxPlayers { get; init; } = 4000;

    /// <summary>Seconds of silence after which a player counts as gone.</summary>
    public double SilenceLimit { get; init; } = 6;

    /// <summary>Packets a second that one player may keep up; a duel needs about a tenth.</summary>
    public int PacketsPerSecond { get; init; } = 600;

    /// <summary>Bytes a second that one player may keep up.</summary>
    public int BytesPerSecond { get; init; } = 128 * 1024;

    /// <summary>Seconds' worth of both allowances that may arrive at once, as after a stall.</summary>
    public double BurstSeconds { get; init; } = 4;

    internal IPAddress AddressV4 => LoopbackOnly ? IPAddress.Loopback : IPAddress.Any;
    internal IPAddress AddressV6 => LoopbackOnly ? IPAddress.IPv6Loopback : IPAddress.IPv6Any;
}
