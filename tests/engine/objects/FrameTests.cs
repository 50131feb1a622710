/*
 * Checks what a frame runs and when: phases, timed calls, sequences and broadcasts, plus seeded
 * random draws. Components, sequences and callbacks write words into one journal, tests advance
 * time with Frames or Seconds, and the journal is compared with the expected order. Note is the
 * usual sequence: it waits once, then writes its word.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class FrameTests : EngineTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var probe = Scenes.Active.Add("Probe").Add(new Probe(journal));
        Frames();
        // Drops what the probe wrote while starting up.
        journal.Clear();
        // Started in an order unlike the expected one, so the result shows the phases and not the
        // order of registration.
        probe.Run(Note(Wait.EndOfFrame, "end"));
        probe.Run(Note(Wait.Frame, "frame"));
        probe.Run(Note(Wait.FixedStep, "step"));
        probe.After(0f, () => journal.Add("call"));

        Runtime.Frame(() => journal.Add("draw"));

        Assert.Equal(["fixed", "step", "update", "call", "frame", "animate", "late", "draw", "end"], journal);
    }

    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.5f, 0.01f, 50)]
    [InlineData(0f, 0.02f, 0)]
    public void FixedStepsFollowScaleAndStepWhileFramesGoOn(float scale, float step, int steps)
    {
        (Time.Scale, Time.FixedStep) = (scale, step);
        var probe = Scenes.Active.Add("Probe").Add(new Probe(journal));
        probe.Run(Note(Wait.RealSeconds(1f), "real"));
        probe.Run(Note(Wait.Seconds(1f), "scaled"));

        Seconds(1f);

        // One real second gives scale / step fixed steps: 1 / 0.02 = 50, 0.5 / 0.01 = 50, and none
        // at scale 0. Updates ignore both and stay at 60.
        Assert.Equal(steps, journal.Count(entry => entry == "fixed"));
        Assert.Equal(60, journal.Count(entry => entry == "update"));
        Assert.Contains("real", journal);
        Assert.Equal(scale == 1f, journal.Contains("scaled"));
    }

    [Fact]
    public void DeactivationEndsSequencesButNotDelayedCalls()
    {
        var idler = Scenes.Active.Add("Idler").Add(new Idler());
        idler.Run(Note(Wait.Seconds(0.1f), "sequence"));
        // Due at 0.25 and 0.5 within the first 0.6 s; CancelCalls comes before the one at 0.75.
        idler.Every(0.25f, () => journal.Add("call"), firstAfter: 0.25f);

        idler.Node.Active = false;
        Seconds(0.6f);
        idler.CancelCalls();
        Seconds(1f);

        Assert.Equal(["call", "call"], journal);
    }

    [Fact]
    public void ARescheduledCallComesOnceAfterTheLastDelay()
    {
        var idler = Scenes.Active.Add("Idler").Add(new Idler());
        void Call() => journal.Add("call");
        idler.Reschedule(0.5f, Call);
        Seconds(0.3f);
        // Moves the call from 0.5 to 0.3 + 0.5 = 0.8, so it is still pending at 0.6 and has run by
        // 0.9.
        idler.Reschedule(0.5f, Call);
        Seconds(0.3f);

        Assert.Empty(journal);
        Assert.True(idler.IsScheduled(Call));
        Seconds(0.3f);
        Assert.Equal(["call"], journal);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnSequence()
    {
        var idler = Scenes.Active.Add("Idler").Add(new Idler());
        Sequence failing = idler.Run([Wait.Frame, Wait.Until(() => throw new InvalidOperationException())]);
        idler.Run([Wait.For(Note(Wait.Frame, "inner")), Wait.For(Note(Wait.Frame, "outer"))]);

        Frames(2);

        Assert.False(failing.Running);
        Assert.Single(TakeErrors());
        Assert.Equal(["inner", "outer"], journal);
    }

    [Fact]
    public void ListenersComeAndGoInMidBroadcast()
    {
        var signal = new Signal<int>("test");
        Subscription? leaver = null;
        signal.Subscribe(depth =>
        {
            journal.Add($"first{depth}");
            // Runs again in the nested broadcast, so cancelling twice must do no harm.
            leaver!.Cancel();
            if (depth > 0)
                return;
            signal.Subscribe(heard => journal.Add($"joiner{heard}"));
            // The joiner hears this nested broadcast but not the one under way when it joined,
            // hence joiner1 without joiner0.
            signal.Broadcast(1);
        });
        leaver = signal.Subscribe(_ => journal.Add("leaver"));

        signal.Broadcast(0);

        Assert.Equal(["first0", "first1", "joiner1"], journal);
    }

    [Fact]
    public void NeighbouringSeedsDrawApartAndEachRepeats()
    {
        int[] Draws() => [.. Enumerable.Range(0, 100).Select(seed => new RandomStream(seed).Range(0, 4))];

        Assert.Equal(Draws(), Draws());
        // The upper bound is exclusive. The first draws from 100 neighbouring seeds have to reach
        // all four values.
        Assert.Equal([0, 1, 2, 3], Draws().Distinct().Order());
    }

    private IEnumerable<Wait> Note(Wait wait, string text)
    {
        yield return wait;
        journal.Add(text);
    }
}
