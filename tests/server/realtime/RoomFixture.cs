/*
 * Runs a room server for one test and keeps track of the players connected to it, so that a single
 * Dispose ends them all. The helpers return only once the server has answered, which leaves
 * players in a known state. Tests can then read on from an empty inbox.
 */
using System.Net;
using Kettlebrawl.Contracts;
using Kettlebrawl.Server;

namespace Kettlebrawl.Tests;

/// <summary>A room server on a free loopback port, with the players that a test brings to it.</summary>
internal sealed class RoomFixture(RoomServerOptions? options = null) : IDisposable
{
    private readonly List<TestPlayer> players = [];

    /// <summary>
    /// Port 0 lets the system pick a free port, which Server.Port then tells.
    /// </summary>
    public RoomServer Server { get; } = new((options ?? new()) with { Port = 0, LoopbackOnly = true });
    public IPEndPoint Address => new(IPAddress.Loopback, Server.Port);

    public TestPlayer Connect(string version = "1", IPEndPoint? via = null)
    {
        players.Add(new TestPlayer(via ?? Address, version));
        return players[^1];
    }

    public TestPlayer InLobby(string lobby, string version = "1")
    {
        var player = Connect(version);
        player.Send(new ClientMessage.JoinLobby(lobby));
        player.Next<ServerMessage.LobbyJoined>();
        return player;
    }

    public (TestPlayer Master, TestPlayer Other) Duel(string room = "duel", IPEndPoint? masterVia = null)
    {
        var (master, other) = (Connect(via: masterVia), Connect());
        master.Enter(RoomEntry.Create, room);
        other.Enter(RoomEntry.Join, room);
        // Takes the notice of the second player out of the master's inbox, or the test's first
        // read would meet it.
        master.Next<ServerMessage.PlayerJoined>();
        return (master, other);
    }

    public void Dispose()
    {
        players.ForEach(player => player.Dispose());
        Server.Dispose();
    }
}
