/*
 * Checks how players find rooms: at random, by name and through the list, and how lobby, version,
 * visibility, access and a full room limit this. Players come from one RoomFixture per test and
 * talk to its server through Enter, FailToEnter and Send. Where one player's request depends on
 * another's change, the test first waits for the server's message about it, because separate
 * connections have no common order.
 */
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly RoomFixture rooms = new();

    public void Dispose() => rooms.Dispose();

    [Fact]
    public void RandomJoinsMeetOnlyInTheSameLobbyAndVersion()
    {
        var first = rooms.InLobby("duels");
        // No room exists yet, so a random join finds nothing; it doesn't create one.
        Assert.Equal(RoomRefusal.NotFound, first.FailToEnter(RoomEntry.JoinRandom));
        var made = first.Enter(RoomEntry.Create);

        Assert.Equal(RoomRefusal.NotFound, rooms.InLobby("friends").FailToEnter(RoomEntry.JoinRandom));
        var newer = rooms.InLobby("duels", version: "2");
        Assert.Equal(RoomRefusal.NotFound, newer.FailToEnter(RoomEntry.JoinRandom));
        // Even the exact name doesn't help across versions, and the answer is NotFound, as if the
        // room did not exist.
        Assert.Equal(RoomRefusal.NotFound, newer.FailToEnter(RoomEntry.Join, made.Room.Name));

        var joined = rooms.InLobby("duels").Enter(RoomEntry.JoinRandom);
        Assert.Equal((1, true), (made.Actor, made.Created));
        Assert.Equal((2, false, 1), (joined.Actor, joined.Created, joined.Room.MasterActor));
        Assert.Equal(2, first.Next<ServerMessage.PlayerJoined>().Room.PlayerCount);
        // Two players fill the room, so a third random join passes it over and reports NotFound.
        // Full is the answer to a join by name.
        Assert.Equal(RoomRefusal.NotFound, rooms.InLobby("duels").FailToEnter(RoomEntry.JoinRandom));
    }

    [Fact]
    public void TwoWhoSearchAtOnceEndUpInOneRoom()
    {
        var (first, second) = (rooms.InLobby("duels"), rooms.InLobby("duels"));
        first.FailToEnter(RoomEntry.JoinRandom);
        second.FailToEnter(RoomEntry.JoinRandom);

        // Both searches failed before either room existed. The second Create, given no name, must
        // therefore lead into the room the first one made, or both would wait alone.
        Assert.Equal(first.Enter(RoomEntry.Create).Room.Name, second.Enter(RoomEntry.Create).Room.Name);
    }

    [Fact]
    public void AHiddenRoomIsFoundByNameOnlyAndOnlyWhileOpenAndNotFull()
    {
        var (host, friend) = (rooms.InLobby("friends"), rooms.InLobby("friends"));
        host.Enter(RoomEntry.JoinOrCreate, "42", visible: false);
        friend.Send(new ClientMessage.ListRooms());
        Assert.Empty(friend.Next<ServerMessage.RoomList>().Names);
        Assert.Equal(RoomRefusal.NotFound, friend.FailToEnter(RoomEntry.JoinRandom));
        // Create with a name doesn't join an existing room as the nameless one may; it reports
        // that the name is taken, even though the room is hidden.
        Assert.Equal(RoomRefusal.NameTaken, friend.FailToEnter(RoomEntry.Create, "42"));

        host.Send(new ClientMessage.SetRoomAccess(Open: false, Visible: false));
        Assert.False(host.Next<ServerMessage.RoomChanged>().Room.IsOpen);
        Assert.Equal(RoomRefusal.Closed, friend.FailToEnter(RoomEntry.Join, "42"));

        host.Send(new ClientMessage.SetRoomAccess(Open: true, Visible: true));
        // The friend's list request travels on another connection, so the change must be confirmed
        // before it is sent.
        host.Next<ServerMessage.RoomChanged>();
        friend.Send(new ClientMessage.ListRooms());
        Assert.Equal(["42"], friend.Next<ServerMessage.RoomList>().Names);
        friend.Enter(RoomEntry.JoinOrCreate, "42");
        // The host and the friend fill the room, and JoinOrCreate must not make a second "42"
        // beside it.
        Assert.Equal(RoomRefusal.Full, rooms.Connect().FailToEnter(RoomEntry.JoinOrCreate, "42"));
    }

    [Fact]
    public void AnEmptyRoomEndsAtOnceSoActorsAreOneAndTwoAgain()
    {
        var (master, other) = rooms.Duel("42");
        // Buffered for as long as the room lasts, so it would still be held if the room outlived
        // its players.
        master.Say(1, Buffering.WhileRoomLasts);
        master.Leave();
        other.Hear();
        other.Next<ServerMessage.PlayerLeft>();
        other.Leave();

        // The two enter in reverse order: other was actor 2 before and must now be 1, which shows
        // that the numbering began afresh in a new room.
        Assert.Equal(1, other.Enter(RoomEntry.JoinOrCreate, "42").Actor);
        Assert.Equal(2, master.Enter(RoomEntry.JoinOrCreate, "42").Actor);
        master.Settle();
    }
}
