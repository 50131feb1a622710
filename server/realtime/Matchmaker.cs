using Kettlebrawl.Contracts;

namespace Kettlebrawl.Server;

/// <summary>Answers the players' requests: keeps the lobbies and puts players into rooms.</summary>
internal sealed class Matchmaker
{
    private const int MaxListedRooms = 100;

    /// <summary>In the order they were made, so that whoever waited longest is matched first.</summary>
    private readonly OrderedDictionary<(string GameVersion, string Name), Room> rooms = [];

    public int RoomCount => rooms.Count;

    /// <summary>What needs a room is ignored outside one: it may have crossed a leave on the way.</summary>
    public void Handle(Guest guest, ClientMessage message)
    {
        switch (message)
        {
            case ClientMessage.Relay relay:
                guest.Room?.Relay(guest, relay);
                break;
            case ClientMessage.SetRoomAccess access:
                guest.Room?.SetAccess(access);
                break;
            case ClientMessage.JoinLobby join when guest.Room is null:
                guest.Lobby = join.Name;
                guest.Send(new ServerMessage.LobbyJoined(join.Name));
                break;
            case ClientMessage.LeaveLobby:
                guest.Lobby = "";
                guest.Send(new ServerMessage.LobbyLeft());
                break;
            case ClientMessage.ListRooms:
                guest.Send(
                    new ServerMessage.RoomList([.. OfferedTo(guest).Take(MaxListedRooms).Select(room => room.Name)])
                );
                break;
            case ClientMessage.EnterRoom request:
                if (TryEnter(guest, request) is { } refusal)
                    guest.Send(new ServerMessage.RoomRefused(request.Entry, refusal, InLobby: guest.Lobby != ""));
                break;
            case ClientMessage.LeaveRoom:
                Release(guest);
                guest.Send(new ServerMessage.RoomLeft());
                break;
        }
    }

    /// <summary>Takes a player out of its room. An empty room ends at once.</summary>
    public void Release(Guest guest)
    {
        if (guest.Room is not { } room)
            return;
        room.Release(guest);
        if (room.IsEmpty)
            rooms.Remove((guest.GameVersion, room.Name));
    }

    private RoomRefusal? TryEnter(Guest guest, ClientMessage.EnterRoom request)
    {
        if (guest.Room is not null)
            return RoomRefusal.AlreadyInRoom;

        var room = Find(guest, request);
        if (room is null && request.Entry is RoomEntry.Join or RoomEntry.JoinRandom)
            return RoomRefusal.NotFound;
        if (room is not null && request is { Entry: RoomEntry.Create, Name: not null })
            return RoomRefusal.NameTaken;
        if (room?.Obstacle is { } obstacle)
            return obstacle;

        (room ?? Create(guest, request)).Admit(guest);
        return null;
    }

    private Room? Find(Guest guest, ClientMessage.EnterRoom request)
    {
        if (request.Name is not null)
            return rooms.GetValueOrDefault((guest.GameVersion, request.Name));

        // Two players who search at the same moment both find nothing and both ask for a public
        // room. The second gets the first one's, or each would wait alone.
        return request.Visible ? OfferedTo(guest).FirstOrDefault() : null;
    }

    private Room Create(Guest guest, ClientMessage.EnterRoom request)
    {
        var room = new Room(request.Name ?? Guid.NewGuid().ToString("N"), guest.Lobby, request.Visible);
        rooms.Add((guest.GameVersion, room.Name), room);
        return room;
    }

    private IEnumerable<Room> OfferedTo(Guest guest) =>
        rooms
            .Where(entry => entry.Key.GameVersion == guest.GameVersion && entry.Value.IsOfferedIn(guest.Lobby))
            .Select(entry => entry.Value);
}
