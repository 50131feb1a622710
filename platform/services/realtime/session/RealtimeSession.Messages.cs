/*
 * Turns each server message into a change of the session's state and a broadcast to the game.
 * Messages reach Handle from the session's inbox, and the state at that moment picks the switch:
 * in a room only relayed payloads and changes of the room or its players count, outside it only
 * answers about lobbies and rooms. A message that fits no case is dropped silently, such as a
 * payload still relayed after LeaveRoom has set Leaving. State and room are stored before the
 * matching event is broadcast, so listeners read the new values.
 */
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

internal sealed partial class RealtimeSession
{
    private void Handle(ServerMessage message)
    {
        if (State == SessionState.InRoom)
            HandleInRoom(message);
        else
            HandleOutsideRoom(message);
    }

    private void HandleOutsideRoom(ServerMessage message)
    {
        switch (message)
        {
            // A lobby answer that arrives after a room request must not replace Entering, or
            // AskOutsideRoom would accept another request meanwhile.
            case ServerMessage.LobbyJoined when State != SessionState.Entering:
                State = SessionState.InLobby;
                RealtimeEvents.LobbyJoined.Broadcast();
                break;
            case ServerMessage.LobbyLeft when State != SessionState.Entering:
                State = SessionState.Idle;
                RealtimeEvents.LobbyLeft.Broadcast();
                break;
            case ServerMessage.RoomList list:
                RealtimeEvents.RoomListReceived.Broadcast(list.Names);
                break;
            case ServerMessage.RoomJoined joined:
                OnRoomJoined(joined);
                break;
            case ServerMessage.RoomRefused refused:
                OnRoomRefused(refused);
                break;
            case ServerMessage.RoomLeft:
                State = SessionState.Idle;
                RealtimeEvents.RoomLeft.Broadcast();
                break;
        }
    }

    private void HandleInRoom(ServerMessage message)
    {
        switch (message)
        {
            case ServerMessage.Relayed relayed:
                Traffic.Receive(relayed.Payload, new Sender(relayed.Sender, relayed.FromMaster));
                break;
            case ServerMessage.RoomChanged changed:
                Room = changed.Room;
                break;
            case ServerMessage.PlayerJoined joined:
                Room = joined.Room;
                RealtimeEvents.PlayerJoined.Broadcast(joined.Actor);
                break;
            case ServerMessage.PlayerLeft left:
                OnPlayerLeft(left);
                break;
        }
    }

    private void OnRoomJoined(ServerMessage.RoomJoined joined)
    {
        (State, Room, LocalActor) = (SessionState.InRoom, joined.Room, joined.Actor);
        // With the scene count back at 0 the stamp is the hash of the scene's name alone, so two
        // peers in the same scene agree on it.
        Stage.Reset();
        if (joined.Created)
            RealtimeEvents.RoomCreated.Broadcast();
        RealtimeEvents.RoomJoined.Broadcast();
    }

    private void OnRoomRefused(ServerMessage.RoomRefused refused)
    {
        State = refused.InLobby ? SessionState.InLobby : SessionState.Idle;
        if (refused.Entry == RoomEntry.JoinRandom)
            RealtimeEvents.JoinRandomRoomFailed.Broadcast();
        else if (refused.Entry == RoomEntry.Create)
            RealtimeEvents.CreateRoomFailed.Broadcast(refused.Reason);
        else
            RealtimeEvents.JoinRoomFailed.Broadcast(refused.Reason);
    }

    private void OnPlayerLeft(ServerMessage.PlayerLeft left)
    {
        // Compared before Room is replaced, because the new room state already names the next
        // master.
        bool wasMaster = Room?.MasterActor == left.Actor;
        Room = left.Room;
        if (wasMaster)
            RealtimeEvents.MasterChanged.Broadcast(left.Room.MasterActor);
        RealtimeEvents.PlayerLeft.Broadcast(left.Actor);
        // Comes after the broadcasts, so listeners still find the leaver's objects as they were.
        Spawner.RetireObjectsOf(left.Actor);
    }
}
