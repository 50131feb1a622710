/*
 * Holds the players of one room and passes what each sends to the others. Membership and access
 * changes are followed by a message with the new state. Relayed messages also go to the buffer,
 * which is replayed to newcomers, while frames are passed on and forgotten. Admit does not test
 * Obstacle itself, so the caller must do so first.
 */
using System.Buffers.Binary;
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Server;

/// <summary>Up to two players who hear each other. It knows nothing of what they say.</summary>
internal sealed class Room(string name, string lobby, bool visible)
{
    /// <summary>
    /// In order of entry. The first is the master, so when it leaves the next oldest takes over.
    /// </summary>
    private readonly List<Guest> players = [];
    private readonly RoomBuffer buffer = new();
    private bool open = true;
    /// <summary>
    /// Numbers are not reused: if 1 and 2 enter and 2 leaves, the next player is 3.
    /// </summary>
    private int lastActor;

    public string Name => name;
    public bool IsEmpty => players.Count == 0;

    /// <summary>Why nobody can enter now; null when somebody can.</summary>
    public RoomRefusal? Obstacle =>
        players.Count >= RoomProtocol.PlayersPerRoom ? RoomRefusal.Full
        : !open || buffer.Overflowed ? RoomRefusal.Closed
        : null;

    private RoomState State => new(name, players.ConvertAll(player => player.Actor), open, visible);

    public bool IsOfferedIn(string lobbyName) => visible && lobby == lobbyName && Obstacle is null;

    public void Admit(Guest guest)
    {
        guest.Lobby = "";
        guest.Room = this;
        guest.Actor = ++lastActor;
        players.Add(guest);

        var state = State;
        // Goes out before the replay, so the newcomer knows its own number when the kept messages
        // arrive.
        guest.Send(new ServerMessage.RoomJoined(state, guest.Actor, Created: lastActor == 1));
        buffer.ReplayTo(guest);
        Tell(new ServerMessage.PlayerJoined(state, guest.Actor), except: guest);
    }

    public void Release(Guest guest)
    {
        guest.Room = null;
        players.Remove(guest);
        buffer.Forget(guest);
        // Sent after the removal, so the state lists those who remain.
        Tell(new ServerMessage.PlayerLeft(State, guest.Actor));
    }

    public void SetAccess(ClientMessage.SetRoomAccess access)
    {
        (open, visible) = (access.Open, access.Visible);
        Tell(new ServerMessage.RoomChanged(State));
    }

    public void Relay(Guest sender, ClientMessage.Relay relay)
    {
        var fromMaster = sender == players[0];
        // Messages that outlive their sender or wipe the buffer are the master's privilege; from
        // others they are dropped unsent.
        if (relay.Buffering is Buffering.WhileRoomLasts or Buffering.ReplacingAll && !fromMaster)
            return;

        var message = new ServerMessage.Relayed(sender.Actor, fromMaster, relay.Payload);
        var encoded = Tell(message, except: relay.Echo ? null : sender);
        // Keeps the encoded bytes, so a replay still carries the sender's number and master flag
        // of that moment.
        buffer.Keep(sender, relay.Buffering, encoded);
    }

    public void RelayFrame(Guest sender, ReadOnlySpan<byte> frame)
    {
        // The caller bounds the frame's length, which keeps this stack allocation small.
        Span<byte> stamped = stackalloc byte[RoomProtocol.StampBytes + frame.Length];
        BinaryPrimitives.WriteInt32LittleEndian(stamped, sender.Actor);
        frame.CopyTo(stamped[RoomProtocol.StampBytes..]);
        foreach (var player in players)
        {
            if (player != sender)
                player.SendFrame(stamped);
        }
    }

    private byte[] Tell(ServerMessage message, Guest? except = null)
    {
        var encoded = RoomProtocol.Encode(message);
        foreach (var player in players)
        {
            if (player != except)
                player.Send(encoded);
        }
        return encoded;
    }
}
