using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kettlebrawl.Engine;

/// <summary>
/// The solver's own index of fixtures, which also tells when a step has solved its contacts and not yet swept its
/// fast bodies: the solve ends by looking for new pairs, and nothing else within a step does so before it.
/// </summary>
internal sealed class SolverBroadPhase : IBroadPhase
{
    private readonly DynamicTreeBroadPhase tree = new();
    private readonly Action solved;
    private bool isSolving;

    /// <summary>Call <see cref="Watch"/> on the world that uses it, so that it knows when each step begins.</summary>
    public SolverBroadPhase(Action solved) => this.solved = solved;

    public int ProxyCount => tree.ProxyCount;

    public void Watch(World world) => world.Add(new StepStart(this));

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        tree.UpdatePairs(callback);
        if (!isSolving)
            return;
        isSolving = false;
        solved();
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestOverlap(proxyIdA, proxyIdB);

    public int AddProxy(ref AABB aabb) => tree.AddProxy(ref aabb);

    public void RemoveProxy(int proxyId) => tree.RemoveProxy(proxyId);

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement) =>
        tree.MoveProxy(proxyId, ref aabb, displacement);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetProxy(proxyId, ref proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetProxy(proxyId);

    public void TouchProxy(int proxyId) => tree.TouchProxy(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) =>
        tree.RayCast(callback, ref input);

    public void ShiftOrigin(SolverVector newOrigin) => tree.ShiftOrigin(newOrigin);

    /// <summary>The solver updates its controllers first in every step, before it updates the contacts.</summary>
    private sealed class StepStart(SolverBroadPhase index) : Controller
    {
        public override void Update(float dt) => index.isSolving = true;
    }
}
