/*
 * Checks what two peers share beyond single calls: scene loads, objects that belong to a player
 * and objects that belong to the room. Each test records what the game sends in one role, then
 * swaps roles with Meet and replays the same bytes to it. Probes on the scene's views and on the
 * spawned templates show which objects exist and whose calls reach them.
 */
namespace Kettlebrawl.Tests;

public sealed class SharedSceneTests : RealtimeTest
{
    [Fact]
    public void TheOtherPeerFollowsIntoTheNextRoundAndDropsStragglers()
    {
        Meet(asMaster: true);
        Realtime.LoadScene("Arena");
        // Sent before the frame that follows the load, so it still belongs to the old round. The
        // recording then holds the load, this straggler and the new round's call, in that order.
        ProbeOn("Lift").View.Send(Probe.Say, 1);
        Game.Frames();
        ProbeOn("Lift").View.Send(Probe.Say, 2);
        List<byte[]> sent = Record(3);

        Probe before = ProbeOn("Lift");
        Replay(sent[..1]);
        Assert.True(before.Exists(), "Only the master loads scenes.");

        Meet(asMaster: false);
        before = ProbeOn("Lift");
        // The game is the joiner now, so its own request changes nothing even after two frames;
        // the scene is replaced only by the master's load in the replay.
        Realtime.LoadScene("Arena");
        Game.Frames(2);
        Assert.True(before.Exists());
        Replay(sent);
        Assert.False(before.Exists());
        Assert.Equal(1f, Realtime.SceneProgress);
        Assert.Equal(["Lift Say 2 by 1"], Heard);
    }

    [Fact]
    public void AHeroIsItsOwnersOnBothPeersAndGoesWithThem()
    {
        // The view sits on a child of the root, so the checks of id, owner and position cover a
        // nested view.
        var hero = new Template("Hero", root => AddProbe(root.Child("Fist")));
        Realtime.AllowPlayerObject(hero);
        Meet(asMaster: false);
        Realtime.Instantiate(hero, new Vector2(3f, 4f));
        int id = ProbeOn("Fist").View.Id;
        ProbeOn("Fist").View.Send(Probe.Act, 1);
        Heard.Clear();
        List<byte[]> sent = Record(2);
        // The game's own spawn and call come back from actor 1, who does not own the hero: no
        // second hero may appear and Act may not run.
        Replay(sent);
        Assert.Empty(Heard);
        Assert.Single(Scenes.FindAll<Probe>(), probe => probe.Node.Name == "Fist");

        Meet(asMaster: true);
        Replay(sent);
        NetworkView view = ProbeOn("Fist").View;
        // The copy has the view id of the first room, and belongs to actor 2, here the puppet.
        Assert.Equal((id, 2, false, new Vector2(3f, 4f)), (view.Id, view.OwnerActor, view.IsMine, view.Node.Position));
        Assert.Equal(["Fist Act 1 by 2"], Heard);

        Puppet.Dispose();
        Await(() => Realtime.PlayerCount == 1);
        Assert.False(view.Node.ActiveInScene);
    }

    [Fact]
    public void RoomObjectsComeFromTheMasterOnlyAndPassToTheNext()
    {
        var crate = new Template("Crate", AddProbe);
        Realtime.AllowRoomObject(crate);
        Meet(asMaster: true);
        Realtime.InstantiateRoomObject(crate, Vector2.Zero);
        List<byte[]> sent = Record(1);

        Meet(asMaster: false);
        Assert.Null(Realtime.InstantiateRoomObject(crate, Vector2.Zero));
        // Works on a copy, so sent[0] stays intact. Turning the C of "Crate" into a G names Grate,
        // a template that is registered but not allowed as a room object.
        byte[] unlisted = [.. sent[0]];
        unlisted[unlisted.AsSpan().IndexOf("Crate"u8)] = (byte)'G';
        Templates.Register(new Template("Grate", AddProbe));
        Replay([unlisted, sent[0], sent[0]]);
        // Three payloads yield one crate: the unlisted name is refused, and the repeated spawn
        // adds nothing.
        Assert.Equal(["Ledger", "Lift", "Crate(Clone)"], Scenes.FindAll<Probe>().Select(probe => probe.Node.Name));
        Assert.False(ProbeOn("Crate(Clone)").View.IsMine);

        RealtimeEvents.MasterChanged.Subscribe(actor => Heard.Add($"master {actor}"));
        Puppet.Leave();
        Await(() => Realtime.IsMaster);
        Assert.Equal(["master 2"], Heard);
        // The crate now counts as the game's own, since room objects pass to the new master.
        Assert.True(ProbeOn("Crate(Clone)").View.IsMine);
    }
}
