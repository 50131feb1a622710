using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>What the room server reports. These are raised just before a frame's updates, and wait while a scene loads.</summary>
public static class RealtimeEvents
{
    public static readonly Signal Connected = new("realtimeConnected");

    /// <summary>Also after a failed connect. A room lost with the connection raises no <see cref="RoomLeft"/>.</summary>
    public static readonly Signal<DisconnectCause> Disconnected = new("realtimeDisconnected");

    public static readonly Signal LobbyJoined = new("lobbyJoined");
    public static readonly Signal LobbyLeft = new("lobbyLeft");

    /// <summary>The names of the lobby's visible rooms that have a free place.</summary>
    public static readonly Signal<IReadOnlyList<string>> RoomListReceived = new("roomListReceived");

    /// <summary>For the player who made the room, just before <see cref="RoomJoined"/>.</summary>
    public static readonly Signal RoomCreated = new("roomCreated");
    public static readonly Signal RoomJoined = new("roomJoined");
    public static readonly Signal RoomLeft = new("roomLeft");

    public static readonly Signal<RoomRefusal> CreateRoomFailed = new("createRoomFailed");
    public static readonly Signal<RoomRefusal> JoinRoomFailed = new("joinRoomFailed");
    public static readonly Signal JoinRandomRoomFailed = new("joinRandomRoomFailed");

    /// <summary>The other player's actor number.</summary>
    public static readonly Signal<int> PlayerJoined = new("playerJoined");

    /// <summary>The other player's actor number. Whoever stays is master by now.</summary>
    public static readonly Signal<int> PlayerLeft = new("playerLeft");

    /// <summary>The new master's actor number, just before <see cref="PlayerLeft"/>.</summary>
    public static readonly Signal<int> MasterChanged = new("masterChanged");

    public static readonly Signal<RoomEvent> EventRaised = new("roomEventRaised");
}
