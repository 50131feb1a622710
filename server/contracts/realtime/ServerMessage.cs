/*
 * Gives each message from the room server to a game its wire form. MessagePack writes the number
 * from the Union attribute and then the record's keyed fields, and RoomConnection decodes reliable
 * packets to this base type before raising MessageReceived with the concrete record. The Union
 * numbers and Key positions are therefore the format itself, so changing either calls for a new
 * RoomProtocol.Version.
 */
using MessagePack;

namespace Kettlebrawl.Contracts;

/// <summary>Everything that the room server tells a game.</summary>
[Union(0, typeof(LobbyJoined))]
[Union(1, typeof(LobbyLeft))]
[Union(2, typeof(RoomList))]
[Union(3, typeof(RoomJoined))]
[Union(4, typeof(RoomRefused))]
[Union(5, typeof(RoomLeft))]
[Union(6, typeof(RoomChanged))]
[Union(7, typeof(PlayerJoined))]
[Union(8, typeof(PlayerLeft))]
[Union(9, typeof(Relayed))]
[MessagePackObject]
public abstract record ServerMessage
{
    [MessagePackObject]
    public sealed record LobbyJoined([property: Key(0)] string Name) : ServerMessage;

    [MessagePackObject]
    public sealed record LobbyLeft : ServerMessage;

    /// <summary>The visible rooms of the lobby that still have a free place.</summary>
    [MessagePackObject]
    public sealed record RoomList([property: Key(0)] IReadOnlyList<string> Names) : ServerMessage;

    [MessagePackObject]
    public sealed record RoomJoined(
        [property: Key(0)] RoomState Room,
        [property: Key(1)] int Actor,
        [property: Key(2)] bool Created
    ) : ServerMessage;

    /// <summary>
    /// Entry and Reason travel as numbers, not names, so a new refusal belongs at the end of its
    /// enum: inserted before Full, it would take over the 1 that means Full.
    /// </summary>
    [MessagePackObject]
    public sealed record RoomRefused(
        [property: Key(0)] RoomEntry Entry,
        [property: Key(1)] RoomRefusal Reason,
        [property: Key(2)] bool InLobby
    ) : ServerMessage;

    [MessagePackObject]
    public sealed record RoomLeft : ServerMessage;

    [MessagePackObject]
    public sealed record RoomChanged([property: Key(0)] RoomState Room) : ServerMessage;

    [MessagePackObject]
    public sealed record PlayerJoined([property: Key(0)] RoomState Room, [property: Key(1)] int Actor) : ServerMessage;

    /// <summary>
    /// MasterActor is not sent but read from Actors[0] by the receiver: with actors 5 and 7 it is
    /// 5, and an empty list would make it throw.
    /// </summary>
    [MessagePackObject]
    public sealed record PlayerLeft([property: Key(0)] RoomState Room, [property: Key(1)] int Actor) : ServerMessage;

    /// <summary>A player's payload, stamped by the server with who sent it and in which role.</summary>
    [MessagePackObject]
    public sealed record Relayed(
        [property: Key(0)] int Sender,
        [property: Key(1)] bool FromMaster,
        [property: Key(2)] byte[] Payload
    ) : ServerMessage;
}
