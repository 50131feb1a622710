using MessagePack;

namespace Kettlebrawl.Contracts;

/// <summary>Everything that a game asks of the room server.</summary>
[Union(0, typeof(JoinLobby))]
[Union(1, typeof(LeaveLobby))]
[Union(2, typeof(ListRooms))]
[Union(3, typeof(EnterRoom))]
[Union(4, typeof(LeaveRoom))]
[Union(5, typeof(SetRoomAccess))]
[Union(6, typeof(Relay))]
[MessagePackObject]
public abstract record ClientMessage
{
    /// <summary>False for what decodes but no honest game would send.</summary>
    public virtual bool IsWellFormed() => true;

    [MessagePackObject]
    public sealed record JoinLobby([property: Key(0)] string Name) : ClientMessage
    {
        public override bool IsWellFormed() => RoomProtocol.IsName(Name);
    }

    [MessagePackObject]
    public sealed record LeaveLobby : ClientMessage;

    [MessagePackObject]
    public sealed record ListRooms : ClientMessage;

    /// <summary>Without a name, a created room gets one from the server.</summary>
    [MessagePackObject]
    public sealed record EnterRoom(
        [property: Key(0)] RoomEntry Entry,
        [property: Key(1)] string? Name = null,
        [property: Key(2)] bool Visible = true
    ) : ClientMessage
    {
        public override bool IsWellFormed() =>
            Enum.IsDefined(Entry)
            && (Name is null ? Entry is RoomEntry.JoinRandom or RoomEntry.Create : RoomProtocol.IsName(Name));
    }

    [MessagePackObject]
    public sealed record LeaveRoom : ClientMessage;

    [MessagePackObject]
    public sealed record SetRoomAccess([property: Key(0)] bool Open, [property: Key(1)] bool Visible) : ClientMessage;

    /// <summary>A payload for the room's other players and, with an echo, for the sender too.</summary>
    [MessagePackObject]
    public sealed record Relay(
        [property: Key(0)] byte[] Payload,
        [property: Key(1)] bool Echo = false,
        [property: Key(2)] Buffering Buffering = Buffering.None
    ) : ClientMessage
    {
        public override bool IsWellFormed() => Payload is not null && Enum.IsDefined(Buffering);
    }
}
