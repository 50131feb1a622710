using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence.Path;

/// <summary>
/// Serves the bots' path requests. Every tenth of a second it searches the waiting requests in turn, as many as its
/// budget allows, and leaves the rest waiting in their order for the next tick; on a delivery tick it hands the answers
/// to their callbacks, in the order the requests came. An answer never comes inside the call that asked. It lives for
/// the whole run.
/// </summary>
public sealed class PathRequestManager : Component, IOneOfAKind<PathRequestManager>
{
    /// <summary>Seconds between serving ticks, and between delivery ticks.</summary>
    public const float TickInterval = 0.1f;

    /// <summary>
    /// Searches served in one tick. A search over a whole map can take milliseconds, and after a revive every bot asks
    /// at once; served together they would drop a frame. Ten bots ask about ten times a second in all.
    /// </summary>
    public const int DefaultSearchesPerTick = 2;

    public static PathRequestManager? instance => OneOfAKind<PathRequestManager>.Current;

    /// <summary>Searches served in one tick; the others wait for the next.</summary>
    public int searchesPerTick = DefaultSearchesPerTick;

    public bool isActive = true;
    public readonly UniqueQueue<PathRequest> pathRequestQueue = new(false);
    public readonly Queue<PathResult> results = new();

    public static void CreateInstance()
    {
        if (instance.Exists())
            return;
        Scenes.Persistent.Add("PathRequestManager").Add(new PathRequestManager());
    }

    /// <summary>Asks for a way; without a service the request is dropped and never answered.</summary>
    public static void RequestPath(PathRequest newRequest)
    {
        if (!instance.Exists())
            return;
        lock (instance.pathRequestQueue)
            instance.pathRequestQueue.Enqueue(newRequest);
    }

    public static void RequestPath(
        string identifer,
        Vector3 start,
        Vector3 end,
        Action<Vector3[]?, bool> callback,
        bool exactEnd,
        bool flies = false
    ) => RequestPath(new PathRequest(identifer, start, end, callback, exactEnd, flies));

    protected override void OnCreated()
    {
        isActive = true;
    }

    protected override void OnStart()
    {
        Run(Process());
        Run(ProcessResult());
    }

    protected override void OnDestroyed()
    {
        isActive = false;
    }

    /// <summary>Serves the waiting requests in their order, one search after another, up to the tick's budget.</summary>
    public void TryProcessNext()
    {
        for (
            int served = 0;
            served < searchesPerTick && pathRequestQueue.Count > 0 && AINavMeshGenerator.pathfinder is { } pathfinder;
            served++
        )
        {
            PathRequest request;
            lock (pathRequestQueue)
                request = pathRequestQueue.Dequeue();
            Vector3[]? path = pathfinder.FindPath(
                new Vector2(request.pathStart.X, request.pathStart.Y),
                new Vector2(request.pathEnd.X, request.pathEnd.Y),
                null,
                withWeight: !request.flies,
                request.exactEnd
            );
            FinishedProcessingPath(new PathResult(request.id, path, path is { Length: > 0 }, request.callback));
        }
    }

    /// <summary>Forgets every request not yet served and every answer not yet handed over.</summary>
    public void DropWaiting()
    {
        lock (pathRequestQueue)
            pathRequestQueue.Clear();
        lock (results)
            results.Clear();
    }

    public void FinishedProcessingPath(PathResult result)
    {
        lock (results)
            results.Enqueue(result);
    }

    private IEnumerable<Wait> Process()
    {
        while (isActive)
        {
            if (AINavMeshGenerator.pathfinder is not null && instance.Exists())
                instance.TryProcessNext();
            yield return Wait.Seconds(TickInterval);
        }
    }

    private IEnumerable<Wait> ProcessResult()
    {
        while (isActive)
        {
            if (results.Count > 0)
            {
                lock (results)
                {
                    List<PathResult> due = [];
                    for (int n = results.Count; n > 0; n--)
                        due.Add(results.Dequeue());
                    foreach (PathResult result in due)
                        result.callback(result.path, result.success);
                }
            }
            yield return Wait.Seconds(TickInterval);
        }
    }
}
