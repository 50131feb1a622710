/*
 * Checks the life of nodes and components: waking, destruction, scene loading, parenting and the
 * lookup of a single current instance. Tests build nodes directly or through a registered scene or
 * a template, then compare states or the journal that Probe and Keeper write. Loading and
 * destruction take effect as frames run, so a frame has to pass before an object is expected gone.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class ObjectTests : EngineTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void ASceneCreatesEverythingThenReportsThenStarts()
    {
        Scenes.Loaded.Subscribe(_ => journal.Add("loaded"));
        Scenes.Register("Test", scene =>
        {
            scene.Add("A").Add(new Probe(journal, "a:"));
            scene.Add("B").Add(new Probe(journal, "b:") { Enabled = false });
            scene.Add("C", active: false).Add(new Probe(journal, "c:"));
            journal.Add("wired");
        });

        Scenes.Load("Test");
        Frames();

        // Creation waits until the scene function has returned, which is why wired comes first.
        // The disabled B is created but neither activated nor started, and the inactive C reports
        // nothing.
        Assert.Equal(["wired", "a:created", "a:activated", "b:created", "loaded", "a:start"], journal.Take(6));
        Assert.DoesNotContain(journal.Skip(6), entry => !entry.StartsWith("a:"));
    }

    [Fact]
    public void ACopyWakesInsideTheCallAndDiesAtTheFramesEnd()
    {
        var template = new Template("Thing", root => root.Child("Part").Add(new Probe(journal)));
        // The prototype holds a probe too, yet the journal later shows a single waking, so the
        // prototype itself stays asleep.
        Assert.NotNull(template.Prototype.GetInChildren<Probe>());

        Node copy = template.Instantiate(new Vector2(3, 4));
        Assert.Equal("Thing(Clone)", copy.Name);
        Assert.Equal(["created", "activated"], journal);

        Probe? probe = Assert.Single(Scenes.FindAll<Probe>());
        copy.Destroy();
        Assert.True(probe.Exists());
        Frames();
        Assert.False(probe.Exists());
        Assert.Equal(["deactivated", "destroyed"], journal.TakeLast(2));
    }

    [Fact]
    public void OnlyPersistentNodesSurviveALoadWhichCanBeHeldBack()
    {
        Scenes.Register("Next", _ => { });
        Node kept = Scenes.Active.Add("Kept");
        Node lost = Scenes.Active.Add("Lost");
        kept.Persist();

        SceneLoad load = Scenes.LoadAsync("Next");
        load.AllowActivation = false;
        Seconds(1f);
        // A load that is held back leaves the old scene standing.
        Assert.True(lost.Exists());

        load.AllowActivation = true;
        Frames();
        Assert.Equal((true, true, false), (load.IsDone, kept.Exists(), lost.Exists()));
    }

    [Fact]
    public void AMirroredParentMirrorsPlaceTurnAndAxes()
    {
        Node parent = Scenes.Active.Add("Parent", new Vector2(10, 0));
        Node child = parent.Child("Child", new Vector2(2, 1));
        child.LocalRotation = 30f;
        parent.LocalScale = new Vector2(-1, 1);

        // x is 10 - 2 = 8, and a turn of 30 degrees mirrored left to right points to 180 - 30 =
        // 150.
        Assert.Equal(new Vector2(8, 1), child.Position);
        Assert.Equal(150f, child.Right.Angle(), 0.01f);

        Vector2 tip = child.ToWorld(Vector2.One);
        // Leaving the mirrored parent has to keep the child's place, turn and mirroring in the
        // world; tip would move if one of them were lost.
        child.Parent = null;
        Assert.Equal(0f, tip.DistanceTo(child.ToWorld(Vector2.One)), 0.001f);
    }

    [Fact]
    public void ACarriedObjectGoesWithItsCarrierYetRemainsTheOwnerOfItsParts()
    {
        Node level = Scenes.Active.Add("Level");
        Node carrier = level.Child("Carrier", new Vector2(10, 0));
        Node rider = Scenes.Active.Add("Rider", new Vector2(12, 3));
        Node hand = rider.Child("Arm").Child("Hand");
        Assert.Same(rider, hand.Owner);

        carrier.Carry(rider);
        carrier.Position += new Vector2(5, 0);

        Assert.Equal(new Vector2(17, 3), rider.Position);
        // Being carried puts the rider into level's tree but does not pass on ownership.
        Assert.Same(level, hand.Root);
        Assert.Same(rider, hand.Owner);
        Assert.Same(level, carrier.Owner);

        // A parent given any other way takes the object in as a part.
        rider.SetParent(carrier, keepWorldPlace: true);
        // Carrier is the parent already, so the rider is still carried.
        Assert.Same(rider, hand.Owner);
        rider.Parent = null;
        carrier.Attach(rider);
        Assert.Same(level, hand.Owner);
    }

    [Fact]
    public void OneOfAKindIsTheLatestCreatedUntilDestroyedAndAStayingFirstTurnsAwayLaterOnes()
    {
        var first = Scenes.Active.Add("First").Add(new Manager());
        // Outside a scene the component is not created yet and so does not replace first.
        Node dormant = new("Dormant");
        var second = dormant.Add(new Manager());
        Assert.Same(first, OneOfAKind<Manager>.Current);
        Scenes.Active.Add(dormant);
        Assert.Same(second, OneOfAKind<Manager>.Current);
        second.Node.Destroy();
        Frames();
        // First still exists, but the place does not fall back to it.
        Assert.Null(OneOfAKind<Manager>.Current);

        var kept = Scenes.Active.Add("Kept").Add(new Keeper(journal));
        var later = Scenes.Active.Add("Later").Add(new Keeper(journal));
        Frames(2);
        Assert.Same(kept, OneOfAKind<Keeper>.Current);
        Assert.Equal((true, false, false), (kept.Exists(), later.Exists(), later.Node.Exists()));
        // One set of entries for two keepers: later was turned away before its OnCreated ran.
        // Updates are filtered out because their number does not matter here.
        Assert.Equal(["created", "activated", "start"], journal.Where(entry => !entry.StartsWith('u')));

        kept.Node.Destroy();
        Frames();
        Assert.Null(OneOfAKind<Keeper>.Current);
    }

    private sealed class Manager : Component, IOneOfAKind<Manager>;

    private sealed class Keeper(List<string> journal) : Component, IOneOfAKind<Keeper>
    {
        /// <summary>
        /// Makes a later Keeper give way and lose its node, whereas a later Manager takes over.
        /// </summary>
        public static bool FirstStays => true;

        protected override void OnCreated() => journal.Add("created");

        protected override void OnActivated() => journal.Add("activated");

        protected override void OnStart() => journal.Add("start");

        protected override void OnUpdate() => journal.Add("update");
    }

    [Fact]
    public void AnIdleSceneOfTwoThousandObjectsAllocatesNothing()
    {
        for (int i = 0; i < 2000; i++)
        {
            Node node = Scenes.Active.Add("Object", new Vector2(i, 0));
            node.Add(new SpringBone());
            node.Add(new Idler()).Run(Forever());
        }
        Frames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 30 frames are half a second, so each sequence wakes from its 0.05 s wait several times
        // and resuming is measured along with idling.
        Frames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IEnumerable<Wait> Forever()
    {
        while (true)
            yield return Wait.Seconds(0.05f);
    }
}
