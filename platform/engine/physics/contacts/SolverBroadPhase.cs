using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>
/// The solver's own index of fixtures. After each move it hands the solver every new pair of fixtures whose boxes
/// overlap, once each and ordered by their proxies, but leaves out the pairs that could never touch: two limbs of one
/// ragdoll overlap all the time, and the solver would only turn them away again. The solver's tree keeps the boxes
/// and numbers the proxies; the pairs are found in tiers of those boxes by width, which is quicker to read. It also
/// tells when a step has solved its contacts and not yet swept its fast bodies: the solve ends by looking for new
/// pairs, and nothing else within a step does so before it.
/// </summary>
internal sealed class SolverBroadPhase : IBroadPhase
{
    private const int NoProxy = -1;

    /// <summary>Metres: the widest box that each tier takes. Limbs and bullets; crates and platforms; floors; the rest.</summary>
    private static readonly float[] TierWidths = [1f, 4f, 16f, float.PositiveInfinity];

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BoxTier<int>[] tiers = [.. TierWidths.Select(width => new BoxTier<int>(width))];
    private readonly List<int> overlapping = [];

    /// <summary>By proxy: the tier that holds its box and its handle there, and its fixture's body and layer.</summary>
    private Place[] places = new Place[64];
    private readonly Action solved;
    private int[] moved = new int[64];
    private int movedCount;

    /// <summary>Each pair as one number that orders by the higher proxy first, then by the lower.</summary>
    private long[] pairs = new long[256];
    private int pairCount;
    private bool isSolving;

    /// <summary>Call <see cref="Watch"/> on the world that uses it, so that it knows when each step begins.</summary>
    public SolverBroadPhase(Action solved) => this.solved = solved;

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
        if (proxy >= places.Length)
            Array.Resize(ref places, Math.Max(proxy + 1, places.Length * 2));
        places[proxy] = default;
        PlaceBox(proxy);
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
        ref Place place = ref places[proxyId];
        tiers[place.Tier].Remove(place.Handle);
        place = default;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement)
    {
        if (!tree.MoveProxy(proxyId, ref aabb, displacement))
            return;
        PlaceBox(proxyId);
        Moved(proxyId);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        tree.SetUserData(proxyId, proxy);
        // A fixture about to leave is blanked first, so that the tree's freed entry holds nothing.
        (places[proxyId].Body, places[proxyId].Layer) = proxy.Fixture is { } fixture
            ? (fixture.Body, ((Collider)fixture.Tag).Layer)
            : (null, 0);
    }

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void TouchProxy(int proxyId) => Moved(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) =>
        tree.RayCast(callback, ref input);

    public void ShiftOrigin(SolverVector newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        for (int proxy = 0; proxy < places.Length; proxy++)
        {
            if (places[proxy].IsHeld)
                PlaceBox(proxy);
        }
    }

    private void Moved(int proxy)
    {
        if (movedCount == moved.Length)
            Array.Resize(ref moved, movedCount * 2);
        moved[movedCount++] = proxy;
    }

    /// <summary>Puts a proxy's box from the tree into the tier for its width.</summary>
    private void PlaceBox(int proxy)
    {
        AABB box = tree.GetFatAABB(proxy);
        float width = box.UpperBound.X - box.LowerBound.X;
        int tier = 0;
        while (tier < tiers.Length - 1 && !tiers[tier].Holds(width))
            tier++;
        ref Place place = ref places[proxy];
        (float minX, float minY, float maxX, float maxY) = (
            box.LowerBound.X,
            box.LowerBound.Y,
            box.UpperBound.X,
            box.UpperBound.Y
        );
        if (place.IsHeld && place.Tier == tier)
        {
            tiers[tier].Move(place.Handle, 0, minX, minY, maxX, maxY);
            return;
        }
        if (place.IsHeld)
            tiers[place.Tier].Remove(place.Handle);
        (place.IsHeld, place.Tier) = (true, tier);
        place.Handle = tiers[tier].Add(proxy, 0, minX, minY, maxX, maxY);
    }

    /// <summary>Every pair of a moved proxy with another whose box it overlaps, sorted, and with repeats.</summary>
    private void FindPairs()
    {
        pairCount = 0;
        for (int i = 0; i < movedCount; i++)
        {
            int mover = moved[i];
            if (mover == NoProxy)
                continue;
            AABB box = tree.GetFatAABB(mover);
            overlapping.Clear();
            foreach (BoxTier<int> tier in tiers)
                tier.Collect(
                    box.LowerBound.X,
                    box.LowerBound.Y,
                    box.UpperBound.X,
                    box.UpperBound.Y,
                    LayerMask.All,
                    overlapping
                );
            foreach (int proxy in overlapping)
            {
                if (proxy != mover && MayTouch(places[mover], places[proxy]))
                    AddPair(mover, proxy);
            }
        }
        movedCount = 0;
        Array.Sort(pairs, 0, pairCount);
    }

    private void AddPair(int mover, int proxy)
    {
        if (pairCount == pairs.Length)
            Array.Resize(ref pairs, pairCount * 2);
        (int low, int high) = proxy < mover ? (proxy, mover) : (mover, proxy);
        pairs[pairCount++] = ((long)high << 32) | (uint)low;
    }

    /// <summary>
    /// False for pairs that the solver would turn away at once, unseen: two fixtures of one body, or on layers that
    /// do not meet.
    /// </summary>
    private static bool MayTouch(in Place a, in Place b) => a.Body != b.Body && Physics.LayersCollide(a.Layer, b.Layer);

    private struct Place
    {
        public bool IsHeld;
        public int Tier;
        public int Handle;

        /// <summary>Its fixture's, which stay while the fixture is in the world: a collider that changes layer leaves it.</summary>
        public SolverBody? Body;
        public int Layer;
    }

    /// <summary>The solver updates its controllers first in every step, before it updates the contacts.</summary>
    private sealed class StepStart(SolverBroadPhase index) : Controller
    {
        public override void Update(float dt) => index.isSolving = true;
    }
}
