/*
 * Checks the service that queues path requests and answers them through callbacks on later ticks.
 * Requests go in through the static RequestPath, time is played, and the callbacks write to one
 * shared list whose order and content are then compared. The queue rules matter most: requests are
 * served in order, a repeat of a waiting request is not served twice, and nothing waiting outlives
 * its map.
 */
using ArtificialIntelligence.Path;
using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Tests;

public sealed class PathServiceTests : GameTest
{
    private readonly List<string> answers = [];

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance for every one; the answers list
    /// starts empty for the same reason.
    /// </summary>
    public PathServiceTests() =>
        Game.Stage(scene => scene.Add("Graph").Add(new AINavMeshGenerator { size = new Rect(0f, 0f, 20f, 10f) }));

    /// <summary>
    /// Records who was answered, the success flag and the number of points; a null path counts as
    /// 0.
    /// </summary>
    private Action<Vector3[]?, bool> Answer(string who) =>
        (path, success) => answers.Add($"{who} {success} {path?.Length ?? 0}");

    [Fact]
    public void TheIdentityNamesTheAskerAndBothPointsToTwoDecimals() =>
        Assert.Equal(
            "B-(1.50, -2.00, 0.00)-(10.25, 3.00, 0.00)",
            new PathRequest("B", new(1.5f, -2f, 0f), new(10.25f, 3f, 0f), (_, _) => { }, false).id
        );

    [Fact]
    public void RequestsAreAnsweredLaterInTheOrderTheyCameAndARepeatIsAskedOnce()
    {
        PathRequestManager.RequestPath("A", new(-5f, 0f, 0f), new(5f, 0f, 0f), Answer("a"), false);
        // At two decimals -5.001 becomes -5.00, so this has the same identity as the request
        // above. The first callback is answered and this one is not called.
        PathRequestManager.RequestPath("A", new(-5.001f, 0f, 0f), new(5f, 0f, 0f), Answer("again"), false);
        PathRequestManager.RequestPath("B", new(-5f, 0f, 0f), new(5.2f, 0.1f, 0f), Answer("b"), true);
        Assert.Empty(answers);

        Game.Seconds(0.25f);

        Assert.Equal(["a True 1", "b True 2"], answers);
    }

    [Fact]
    public void ATickServesOnlyItsBudgetAndTheRestWaitInTheirOrder()
    {
        PathRequestManager service = PathRequestManager.instance!;
        service.searchesPerTick = 1;
        try
        {
            PathRequestManager.RequestPath("A", new(-5f, 0f, 0f), new(5f, 0f, 0f), Answer("a"), false);
            PathRequestManager.RequestPath("B", new(-4f, 0f, 0f), new(5f, 0f, 0f), Answer("b"), false);
            PathRequestManager.RequestPath("C", new(-3f, 0f, 0f), new(5f, 0f, 0f), Answer("c"), false);

            Game.Until(() => answers.Count > 0, 1f);
            Assert.Equal(["a True 1"], answers);
            // Three requests less the one served leaves two. D then joins behind B and C.
            Assert.Equal(2, service.pathRequestQueue.Count);

            PathRequestManager.RequestPath("D", new(-2f, 0f, 0f), new(5f, 0f, 0f), Answer("d"), false);
            Game.Seconds(0.5f);

            Assert.Equal(["a True 1", "b True 1", "c True 1", "d True 1"], answers);
        }
        finally
        {
            // Put back in a finally block, so that a failed assert does not leave the budget at 1.
            service.searchesPerTick = PathRequestManager.DefaultSearchesPerTick;
        }
    }

    [Fact]
    public void TheSameRequestAfterItWasServedIsServedAgainAndACallbackMayAskOnce()
    {
        Action<Vector3[]?, bool> askAgain = null!;
        askAgain = (path, success) =>
        {
            answers.Add("first");
            // Same identity as the request now being answered. It must no longer count as waiting
            // when its callback runs, or this one would be dropped as a repeat.
            PathRequestManager.RequestPath("A", new(-5f, 0f, 0f), new(5f, 0f, 0f), Answer("second"), false);
        };
        PathRequestManager.RequestPath("A", new(-5f, 0f, 0f), new(5f, 0f, 0f), askAgain, false);

        Game.Seconds(0.5f);

        Assert.Equal(["first", "second True 1"], answers);
    }

    [Fact]
    public void ARequestStillWaitingWhenItsMapGoesIsNeverAnsweredNorServedOnTheNextMap()
    {
        // No time is played before the next staging, so this is certain to be still in the queue
        // when its map goes.
        PathRequestManager.RequestPath("A", new(-5f, 0f, 0f), new(5f, 0f, 0f), Answer("gone"), false);
        Game.Stage(
            scene => scene.Add("Graph").Add(new AINavMeshGenerator { size = new Rect(0f, 0f, 20f, 10f) }),
            "Next map"
        );
        PathRequestManager.RequestPath("B", new(-5f, 0f, 0f), new(5f, 0f, 0f), Answer("next"), false);

        Game.Seconds(0.5f);

        Assert.Equal(["next True 1"], answers);
    }

    [Fact]
    public void ReplacingAWaitingItemKeepsItsPlace()
    {
        UniqueQueue<PathRequest> queue = new(true);
        queue.Enqueue(new PathRequest("A", default, default, Answer("a"), false));
        queue.Enqueue(new PathRequest("B", default, default, Answer("b"), false));
        // Callback and flag are not part of the identity, so this equals the first item. It must
        // neither add a third nor move A behind B.
        queue.Enqueue(new PathRequest("A", default, default, Answer("late"), true));

        Assert.Equal(2, queue.Count);
        Assert.StartsWith("A-", queue.Dequeue().id);
    }
}
