/*
 * Checks that ObjectPooler creates, hands out and takes back instances. The constructor stages a
 * pool with two templates: Spark, an effect that may grow in number, and Rare, which may not.
 * Tests fetch instances through Show, which also activates them, and let game time pass to see
 * which nodes return.
 */
namespace Kettlebrawl.Tests;

public sealed class PoolTests : GameTest
{
    private static readonly Template Spark = new("Spark", root => root.Add(new Witness()));
    private static readonly Template Rare = new("Rare", _ => { });

    public PoolTests() =>
        Game.Stage(scene =>
            scene
                .Add("Pool")
                .Add(
                    new ObjectPooler
                    {
                        itemsToPool =
                        [
                            new() { pooledObject = Spark, isEffect = true },
                            new() { pooledObject = Rare, willGrow = false },
                        ],
                    }
                )
        );

    private static ObjectPooler Pool => ObjectPooler.instance;

    [Fact]
    public void OverlappingEffectsAllComeBack()
    {
        Node[] first = [Show(), Show(), Show()];
        Game.Seconds(2.1f);
        Node[] second = [Show(), Show(), Show()];

        Assert.Equal(3, Pool.InstanceCount);
        // Three sparks in use at once force three instances. After 2.1 seconds the next three
        // calls must reuse those same nodes, in whatever order.
        Assert.Equal(first.ToHashSet(), [.. second]);
    }

    [Fact]
    public void AnInstanceIsCreatedAndPlacedButNotShown()
    {
        Node spark = Pool.GetPooledObject(Spark, new Vector2(3, 4), 90f)!;

        Assert.Equal((new Vector2(3, 4), 90f, false), (spark.Position, spark.Rotation, spark.Active));
        // "activated" is missing because the pool hands the node over inactive; it is up to the
        // caller to switch it on, as Show does.
        Assert.Equal(["created"], spark.Require<Witness>().Heard);
        // Rare has no instance ready and may not grow, so the request yields null.
        Assert.Null(Pool.GetPooledObject(Rare, Vector2.Zero));
    }

    [Fact]
    public void AnInstanceComesBackFromAHiddenHostButNotFromADestroyedOne()
    {
        (Node hidden, Node doomed) = (Scenes.Active.Add("Hidden"), Scenes.Active.Add("Doomed"));
        (Node kept, Node lost) = (hidden.Attach(Show()), doomed.Attach(Show()));
        hidden.Active = false;
        doomed.Destroy();
        Game.Frames();

        Assert.Same(kept, Show());
        // Being active in the scene proves that the spark has left its host, which is still
        // hidden.
        Assert.True(kept.ActiveInScene);
        // The kept spark is in use again and the lost one died with its host, so this call needs
        // another node.
        Assert.NotSame(lost, Show());
    }

    private static Node Show()
    {
        Node spark = Pool.GetPooledObject(Spark, Vector2.Zero)!;
        spark.Active = true;
        return spark;
    }

    private sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnCreated() => Heard.Add("created");

        protected override void OnActivated() => Heard.Add("activated");
    }
}
