using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>
/// The game's door to the room server. Outside a room this peer decides everything and remote calls run on the spot,
/// so rules are written once. A request returns false when it cannot be sent; answers come as <see cref="RealtimeEvents"/>.
/// </summary>
public static partial class Realtime
{
    private static RealtimeSession? session;

    /// <summary>Seconds that the connection outlives a game whose frames have stopped.</summary>
    public static float KeepAliveSeconds { get; set; } = 60f;

    /// <summary>True from <see cref="Connect"/> until the connection fails or ends.</summary>
    public static bool IsConnected => State != SessionState.Disconnected;

    /// <summary>Connected, and not on the way into or out of a room.</summary>
    public static bool IsReady => State is SessionState.Idle or SessionState.InLobby or SessionState.InRoom;

    public static bool InLobby => State == SessionState.InLobby;

    /// <summary>The one test for "is this battle online?".</summary>
    public static bool InRoom => State == SessionState.InRoom;

    public static RoomState? Room => session?.Room;

    public static int PlayerCount => Room?.PlayerCount ?? 0;

    /// <summary>This peer's number in the room, from 1; 0 outside a room.</summary>
    public static int LocalActor => session?.LocalActor ?? 0;

    /// <summary>In a room, and its master.</summary>
    public static bool IsMaster => Room?.MasterActor == LocalActor;

    /// <summary>Whether this peer decides damage, spawns and other shared things: offline, or as the master.</summary>
    public static bool HasAuthority => !InRoom || IsMaster;

    public static int RoundTripMilliseconds => session?.Link?.RoundTripMilliseconds ?? 0;

    /// <summary>The server's clock in milliseconds. It wraps round, so it may be negative.</summary>
    public static int ServerTimestamp =>
        unchecked((int)((session?.Link?.ServerTime ?? DateTime.UtcNow).Ticks / TimeSpan.TicksPerMillisecond));

    internal static RealtimeSession Session
    {
        get
        {
            if (session is null)
                Runtime.Install(session = new RealtimeSession(stopped: () => session = null));
            return session;
        }
    }

    private static SessionState State => session?.State ?? SessionState.Disconnected;

    /// <summary>Only players of one game version meet. A failure raises <see cref="RealtimeEvents.Disconnected"/>.</summary>
    public static bool Connect(string gameVersion) => Session.Connect(gameVersion);

    /// <summary>Raises <see cref="RealtimeEvents.Disconnected"/> alone, and nothing when there is no connection.</summary>
    public static void Disconnect() => session?.Disconnect();

    /// <summary>Rooms are made and searched in the lobby that the player is in. Entering a room leaves it.</summary>
    public static bool JoinLobby(string name) => Session.AskOutsideRoom(new ClientMessage.JoinLobby(name));

    public static bool LeaveLobby() =>
        InLobby && Session.AskOutsideRoom(new ClientMessage.LeaveLobby(), SessionState.Idle);

    public static bool RequestRoomList() => Session.AskOutsideRoom(new ClientMessage.ListRooms());

    public static bool JoinRandomRoom() => Enter(new(RoomEntry.JoinRandom));

    public static bool JoinRoom(string name) => Enter(new(RoomEntry.Join, name));

    /// <summary>A visible room without a name is not made if another such room is waiting: that one is joined.</summary>
    public static bool CreateRoom(string? name = null, bool visible = true) =>
        Enter(new(RoomEntry.Create, name, visible));

    public static bool JoinOrCreateRoom(string name, bool visible) => Enter(new(RoomEntry.JoinOrCreate, name, visible));

    /// <summary><see cref="InRoom"/> turns false at once; <see cref="RealtimeEvents.RoomLeft"/> follows.</summary>
    public static bool LeaveRoom() => Session.LeaveRoom();

    public static void SetRoomAccess(bool open, bool visible) =>
        Session.SendInRoom(new ClientMessage.SetRoomAccess(open, visible));

    /// <summary>Closes and hides the room, if there is one.</summary>
    public static void CloseRoom() => SetRoomAccess(open: false, visible: false);

    private static bool Enter(ClientMessage.EnterRoom request) =>
        Session.AskOutsideRoom(request, SessionState.Entering);
}
