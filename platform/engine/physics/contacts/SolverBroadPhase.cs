using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>
/// The solver's own index of fixtures. After each move it hands the solver every new pair of fixtures whose boxes
/// overlap, once each and ordered by their proxies, but leaves out the pairs that could never touch: two limbs of one
/// ragdoll overlap all the time, and the solver would only turn them away again. It also tells when a step has solved
/// its contacts and not yet swept its fast bodies: the solve ends by looking for new pairs, and nothing else within a
/// step does so before it.
/// </summary>
internal sealed class SolverBroadPhase : IBroadPhase
{
    private const int NoProxy = -1;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback pairWithMover;
    private readonly Action solved;
    private int[] moved = new int[64];
    private int movedCount;

    /// <summary>Each pair as one number that orders by the higher proxy first, then by the lower.</summary>
    private long[] pairs = new long[256];
    private int pairCount;
    private int mover;
    private Fixture? moverFixture;
    private bool isSolving;

    /// <summary>Call <see cref="Watch"/> on the world that uses it, so that it knows when each step begins.</summary>
    public SolverBroadPhase(Action solved)
    {
        this.solved = solved;
        pairWithMover = PairWithMover;
    }

    public int ProxyCount { get; private set; }

    public void Watch(World world) => world.Add(new StepStart(this));

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        FindPairs();
        long previous = -1;
        for (int i = 0; i < pairCount; i++)
        {
            long pair = pairs[i];
            if (pair == previous)
                continue;
            previous = pair;
            callback((int)(uint)pair, (int)(pair >>> 32));
        }
        if (!isSolving)
            return;
        isSolving = false;
        solved();
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public int AddProxy(ref AABB aabb)
    {
        int proxy = tree.AddProxy(ref aabb);
        ProxyCount++;
        Moved(proxy);
        return proxy;
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < movedCount; i++)
        {
            if (moved[i] == proxyId)
                moved[i] = NoProxy;
        }
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement))
            Moved(proxyId);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void TouchProxy(int proxyId) => Moved(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) =>
        tree.RayCast(callback, ref input);

    public void ShiftOrigin(SolverVector newOrigin) => tree.ShiftOrigin(newOrigin);

    private void Moved(int proxy)
    {
        if (movedCount == moved.Length)
            Array.Resize(ref moved, movedCount * 2);
        moved[movedCount++] = proxy;
    }

    /// <summary>Every pair of a moved proxy with another whose box it overlaps, sorted, and with repeats.</summary>
    private void FindPairs()
    {
        pairCount = 0;
        for (int i = 0; i < movedCount; i++)
        {
            mover = moved[i];
            if (mover == NoProxy)
                continue;
            moverFixture = tree.GetUserData(mover).Fixture;
            AABB box = tree.GetFatAABB(mover);
            tree.Query(pairWithMover, ref box);
        }
        movedCount = 0;
        moverFixture = null;
        Array.Sort(pairs, 0, pairCount);
    }

    private bool PairWithMover(int proxy)
    {
        if (proxy == mover || !MayTouch(moverFixture!, tree.GetUserData(proxy).Fixture))
            return true;
        if (pairCount == pairs.Length)
            Array.Resize(ref pairs, pairCount * 2);
        (int low, int high) = proxy < mover ? (proxy, mover) : (mover, proxy);
        pairs[pairCount++] = ((long)high << 32) | (uint)low;
        return true;
    }

    /// <summary>
    /// False for pairs that the solver would turn away at once, unseen: two fixtures of one body, or on layers that
    /// do not meet.
    /// </summary>
    private static bool MayTouch(Fixture a, Fixture b) =>
        a.Body != b.Body && Physics.LayersCollide(((Collider)a.Tag).Layer, ((Collider)b.Tag).Layer);

    /// <summary>The solver updates its controllers first in every step, before it updates the contacts.</summary>
    private sealed class StepStart(SolverBroadPhase index) : Controller
    {
        public override void Update(float dt) => index.isSolving = true;
    }
}
