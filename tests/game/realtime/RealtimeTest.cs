using System.Diagnostics;

namespace Kettlebrawl.Tests;

/// <summary>
/// Puts the game in a room with a puppet. The puppet records what the game sends; in a second room, with the roles
/// swapped, it plays that back, so that the game stands on both ends of every message.
/// </summary>
public abstract class RealtimeTest : GameTest, IDisposable
{
    private readonly RoomFixture rooms = new();
    private int roomsMade;

    protected RealtimeTest()
    {
        ServiceSettings.Current = ServiceSettings.Current with { RealtimeAddress = $"localhost:{rooms.Server.Port}" };
        Puppet = rooms.Connect();
        Game.Stage(BuildArena, "Arena");
    }

    private protected TestPlayer Puppet { get; private set; }

    protected List<string> Heard { get; } = [];

    void IDisposable.Dispose()
    {
        using (rooms)
            Dispose();
    }

    private protected static Probe ProbeOn(string name) => Scenes.FindNode(name)!.Require<Probe>();

    protected void AddProbe(Node node)
    {
        node.Add(new NetworkView());
        node.Add(new Probe(Heard));
    }

    /// <summary>The template of a hero that a player past the tutorial may make in a room.</summary>
    protected static Template RoomHero(HeroType type)
    {
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        Template hero = Player.TemplateOf(type);
        Realtime.AllowPlayerObject(hero);
        return hero;
    }

    /// <summary>Enters a new room as <see cref="Meet"/> does, with a ledger to book the fighters.</summary>
    protected void MeetWithReferee(bool asMaster)
    {
        Meet(asMaster);
        Scenes.Active.Add("Referee").Add(new HealthDamageManager());
    }

    /// <summary>This peer's own fighter of that hero, and what its spawn told the room: the spawn, the level and the full health.</summary>
    protected Player SpawnOwn(Template hero, out List<byte[]> said)
    {
        Player mine = Realtime.Instantiate(hero, new Vector2(0f, 4f))!.Get<Player>()!;
        Game.Frames(2);
        said = Record(3);
        return mine;
    }

    /// <summary>The other peer's copy of a fighter, made from what its spawn told the room.</summary>
    protected Player CopyOf(IEnumerable<byte[]> spawned)
    {
        Replay(spawned);
        Game.Frames(2);
        return Assert.Single(Scenes.FindAll<Player>());
    }

    /// <summary>Enters a new room with a new puppet, in a fresh arena.</summary>
    protected void Meet(bool asMaster, Action? whileAlone = null)
    {
        string room = $"room {++roomsMade}";
        Realtime.Connect("1");
        Realtime.LeaveRoom();
        Await(() => Realtime.IsReady);
        Game.Load("Arena");

        Puppet = rooms.Connect();
        if (!asMaster)
            Puppet.Enter(RoomEntry.Create, room);
        Realtime.JoinOrCreateRoom(room, visible: false);
        Await(() => Realtime.InRoom);
        whileAlone?.Invoke();
        Settle();
        if (asMaster)
            Puppet.Enter(RoomEntry.Join, room);
        else
            Puppet.Next<ServerMessage.PlayerJoined>();
        Await(() => Realtime.PlayerCount == 2);
        Heard.Clear();
    }

    /// <summary>The next payloads that reach the puppet.</summary>
    protected List<byte[]> Record(int count)
    {
        Game.Frames();
        return [.. Enumerable.Range(0, count).Select(_ => Puppet.Next<ServerMessage.Relayed>().Payload)];
    }

    protected void Replay(IEnumerable<byte[]> payloads)
    {
        foreach (byte[] payload in payloads)
            Puppet.Send(new ClientMessage.Relay(payload));
        bool wasOpen = Realtime.Room!.IsOpen;
        Puppet.Send(new ClientMessage.SetRoomAccess(!wasOpen, Visible: false));
        Puppet.Next<ServerMessage.RoomChanged>();
        Await(() => Realtime.Room.IsOpen != wasOpen);
    }

    /// <summary>Plays frames at the network's pace, not the processor's.</summary>
    protected void Await(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "Waited in vain.");
            Game.Frames();
        }
    }

    /// <summary>Waits until the server has all that the game sent alone in its room.</summary>
    private void Settle()
    {
        if (Realtime.PlayerCount == 2)
            return;
        Realtime.SetRoomAccess(open: true, visible: true);
        Await(() => Realtime.Room!.IsVisible);
    }

    /// <summary>The scene of every room; its views are shared by both peers.</summary>
    protected virtual void BuildArena(Scene scene)
    {
        AddProbe(scene.Add("Ledger"));
        Node lift = scene.Add("Lift");
        AddProbe(lift);
        lift.Add(new TransformSync());
    }
}
