/*
 * Holds the connection's life from Connect to Disconnect and gives the network its place in each
 * frame. Before the update the link is polled and the inbox is emptied, which changes the state
 * and reaches the game; at the frame's end streams are written and the connection is flushed at
 * the send rate. The stage, traffic, spawner and streams built here share this session's state,
 * room and link. Leaving a room and closing the link both go through ExitRoom.
 */
using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>The connection's state, and the frame's turn at the network.</summary>
internal sealed partial class RealtimeSession : EngineSystem
{
    /// <summary>What has arrived and waits for its turn, in order.</summary>
    private readonly Queue<Action> inbox = [];
    private readonly Action stopped;
    private ServerLink? link;

    /// <summary>Credit towards the next send: each frame adds the send rate, and a send costs the frame rate.</summary>
    private int sendCredit;

    public RealtimeSession(Action stopped)
    {
        this.stopped = stopped;
        Stage = new RoomStage(this);
        Traffic = new RoomTraffic(this);
        Spawner = new RoomSpawner(this);
        Streams = new ViewStreams(this);
    }

    public ViewRegistry Views { get; } = new();
    public RoomStage Stage { get; }
    public RoomTraffic Traffic { get; }
    public RoomSpawner Spawner { get; }
    public ViewStreams Streams { get; }

    public SessionState State { get; private set; }
    public RoomState? Room { get; private set; }
    public int LocalActor { get; private set; }
    public RoomConnection? Link => link?.Connection;

    /// <summary>Set to leave the rest of the inbox for the next frame.</summary>
    public bool HoldInbox { get; set; }

    public override void Start() => Scenes.Built.Subscribe(Stage.OnBuilt);

    public override void BeforeUpdate()
    {
        link?.Poll();
        HoldInbox = false;
        // Nothing is delivered while a scene loads, so messages for the coming scene wait until
        // the load is over. The hold is checked before each item, since a delivered player spawn
        // sets it and the rest must then wait a frame.
        while (!Scenes.IsLoading && !HoldInbox && inbox.TryDequeue(out Action? deliver))
            deliver();
    }

    public override void EndFrame()
    {
        if (State == SessionState.InRoom)
            Streams.SendIfDue();
        // At a send rate of 20 and 60 frames a second the credit goes 20, 40, 60, so every third
        // frame sends. The remainder is kept, so a rate that does not divide the frame rate still
        // holds on average.
        sendCredit += Realtime.SendRate;
        if (sendCredit < Time.FramesPerSecond || Link is not { } connection)
            return;
        sendCredit -= Time.FramesPerSecond;
        // Between these turns the connection's own thread sends no more often than this either.
        connection.SendInterval = TimeSpan.FromSeconds(1.0 / Realtime.SendRate);
        connection.Flush();
    }

    public override void Stop()
    {
        link?.Dispose();
        stopped();
    }

    public bool Connect(string gameVersion)
    {
        if (State != SessionState.Disconnected)
            return false;
        State = SessionState.Connecting;
        link = new ServerLink(ServiceSettings.Current.RealtimeAddress, gameVersion, failed: () =>
            OnLinkEnded(DisconnectCause.ConnectFailed)
        );
        // Queued rather than handled on the spot, so that it takes effect in order of arrival and
        // not in the middle of a scene load.
        link.Connection.Connected += () => inbox.Enqueue(OnConnected);
        link.Connection.Disconnected += OnLinkEnded;
        link.Connection.MessageReceived += message => inbox.Enqueue(() => Handle(message));
        // Stream frames bypass the inbox, so they have no fixed order with calls; the stamp lets
        // Streams drop those of another scene.
        link.Connection.FrameReceived += Streams.Receive;
        return true;
    }

    public void Disconnect()
    {
        if (State == SessionState.Disconnected)
            return;
        CloseLink();
        // Without this, a Connected still waiting from the closed link would set the state back to
        // Idle. The event is queued afterwards, so it is raised from the inbox and not inside this
        // call.
        inbox.Clear();
        inbox.Enqueue(() => RealtimeEvents.Disconnected.Broadcast(DisconnectCause.Requested));
    }

    /// <summary>A request that the server would take for malformed, such as an overlong name, is not sent.</summary>
    public bool AskOutsideRoom(ClientMessage request, SessionState? then = null)
    {
        if (State is not (SessionState.Idle or SessionState.InLobby) || !request.IsWellFormed())
            return false;
        Link?.Send(request);
        State = then ?? State;
        return true;
    }

    public void SendInRoom(ClientMessage message)
    {
        if (State == SessionState.InRoom)
            Link?.Send(message);
    }

    public bool LeaveRoom()
    {
        if (State != SessionState.InRoom)
            return false;
        // Must precede ExitRoom, because SendInRoom drops the message once State is no longer
        // InRoom.
        SendInRoom(new ClientMessage.LeaveRoom());
        ExitRoom(SessionState.Leaving);
        return true;
    }

    private void OnConnected()
    {
        State = SessionState.Idle;
        RealtimeEvents.Connected.Broadcast();
    }

    /// <summary>
    /// Closing waits for the inbox, since ServerLink.Poll can call this and goes on using its timer
    /// and connection afterwards. Messages that arrived earlier are delivered first.
    /// </summary>
    private void OnLinkEnded(DisconnectCause cause) =>
        inbox.Enqueue(() =>
        {
            CloseLink();
            RealtimeEvents.Disconnected.Broadcast(cause);
        });

    private void CloseLink()
    {
        link?.Dispose();
        link = null;
        ExitRoom(SessionState.Disconnected);
    }

    /// <summary>
    /// Keeps the room and actor before clearing them, to find whose objects to retire: in a room of
    /// actors 1 and 2, actor 1 retires those of 2. Outside a room there is no list and nothing is
    /// retired.
    /// </summary>
    private void ExitRoom(SessionState next)
    {
        (RoomState? left, int actor) = (Room, LocalActor);
        (State, Room, LocalActor) = (next, null, 0);
        foreach (int other in left?.Actors.Where(other => other != actor) ?? [])
            Spawner.RetireObjectsOf(other);
    }
}
