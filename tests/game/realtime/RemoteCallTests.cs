/*
 * Checks which remote calls run, where and in what order, by sending them through the arena's
 * probes and reading Heard. In a room, Record takes the payloads that reached the puppet and
 * Replay sends them back, often in a second room with the roles swapped, so the game is tried as
 * sender and as receiver. The room's creator is actor 1 and the joiner actor 2, which is how the
 * entries tell the two apart. Meet clears Heard at its end, so later checks see only what came
 * after it.
 */
namespace Kettlebrawl.Tests;

public sealed class RemoteCallTests : RealtimeTest
{
    [Fact]
    public void OfflineEveryCallToAllRunsAtOnce()
    {
        NetworkView view = new Template("Gun", AddProbe).Instantiate().Require<NetworkView>();
        foreach (RemoteCall<int> call in new[] { Probe.Decree, Probe.Act, Probe.Announce, Probe.Whisper })
            view.Send(call, 1);

        // With no room joined the sender is actor 0. Whisper goes to the others only, and offline
        // there are none, so four sends leave three entries.
        Assert.Equal(["Gun(Clone) Decree 1 by 0", "Gun(Clone) Act 1 by 0", "Gun(Clone) Announce 1 by 0"], Heard);
        Assert.Same(view, NetworkView.Find(view.Id));
        view.Node.Destroy();
        Game.Frames();
        Assert.Null(NetworkView.Find(view.Id));
    }

    [Fact]
    public void CallsKeepTheirOrderAcrossViewsAndOnlyViaServerWaits()
    {
        Meet(asMaster: true);
        ProbeOn("Ledger").View.Send(Probe.Announce, 1);
        ProbeOn("Lift").View.Send(Probe.Decree, 2);
        ProbeOn("Ledger").View.Send(Probe.Whisper, 3);
        // Decree has run at once, Announce must first come back from the server, and Whisper skips
        // its own sender.
        Assert.Equal(["Lift Decree 2 by 1"], Heard);
        List<byte[]> sent = Record(3);
        Await(() => Heard.Contains("Ledger Announce 1 by 1"));

        Meet(asMaster: false);
        Replay(sent);
        Assert.Equal(["Ledger Announce 1 by 1", "Lift Decree 2 by 1", "Ledger Whisper 3 by 1"], Heard);
    }

    [Fact]
    public void TheMastersCallsAreNeitherSentNorTakenFromTheOtherPeer()
    {
        Meet(asMaster: true);
        foreach (RemoteCall<int> call in new[] { Probe.Decree, Probe.Act, Probe.Say })
            ProbeOn("Ledger").View.Send(call, 1);
        // Drops what the game's own calls wrote when it sent them as master, so that only the
        // replayed ones count.
        Heard.Clear();
        Replay(Record(3));
        // The replay comes from actor 2, which is neither the master nor the owner of this view,
        // so Decree and Act are refused and only Say passes.
        Assert.Equal(["Ledger Say 1 by 2"], Heard);

        Meet(asMaster: false);
        ProbeOn("Ledger").View.Send(Probe.Decree, 2);
        Game.Frames();
        Assert.Empty(Heard);
        Puppet.Settle();
    }

    [Fact]
    public void UnsoundAndMangledCallsNeverReachAHandler()
    {
        Meet(asMaster: true);
        NetworkView view = ProbeOn("Ledger").View;
        // The first three carry a NaN, an infinity and an undefined enum value. All four still
        // reach the puppet, as Record(4) needs them, so it is the handler's side that is tested.
        view.Send(Probe.Mixed, float.NaN, Vector2.One, "a", true, DayOfWeek.Monday);
        view.Send(Probe.Mixed, 1f, new Vector2(0f, float.PositiveInfinity), "a", true, DayOfWeek.Monday);
        view.Send(Probe.Mixed, 1f, Vector2.One, "a", true, (DayOfWeek)9);
        view.Send(Probe.Mixed, 1.5f, new Vector2(0f, 2f), "né", true, DayOfWeek.Friday);
        List<byte[]> sent = Record(4);

        // The sound payload is cut to every length from zero to one byte short, and the full
        // payloads come last to show that calls still get through after the broken ones.
        Replay([
            .. Enumerable.Range(0, sent[3].Length).Select(length => sent[3][..length]),
            [255, 1, 2, 3, 4],
            .. sent,
        ]);
        // One entry is from the local run when the call was sent, the other from its replay.
        Assert.Equal(["1.5 2 né True Friday", "1.5 2 né True Friday"], Heard);
    }

    [Fact]
    public void BufferedCallsAndEventsReachALaterJoiner()
    {
        Meet(asMaster: true, whileAlone: () =>
        {
            ProbeOn("Ledger").View.Send(Probe.Say, 1);
            ProbeOn("Ledger").View.Send(Probe.Post, 2);
            Realtime.RaiseEvent(0, 7, -1);
        });
        // Three things were sent while the game was alone, but the joiner gets two: Post is
        // buffered, the event is kept as well, and Say is not.
        List<byte[]> replayed = Record(2);
        Puppet.Settle();

        Meet(asMaster: false);
        RealtimeEvents.EventRaised.Subscribe(raised =>
            Heard.Add($"{raised.Code}: {string.Join(' ', raised.Content)} by {raised.Sender.Actor}")
        );
        Replay(replayed);
        Assert.Equal(["Ledger Post 2 by 1", "0: 7 -1 by 1"], Heard);
    }
}
