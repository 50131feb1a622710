using System.Runtime.CompilerServices;

namespace Kettlebrawl.Engine.Tests;

public sealed class WorldTests : PhysicsTest
{
    public WorldTests() => Scenes.Register("Next", _ => { });

    /// <summary>
    /// A pile of crates leaves the solver with spare contacts and grown tables, which it keeps for speed; none of that
    /// outlives the scene, and the next scene's crates land as the first ones did.
    /// </summary>
    [Fact]
    public void TheSolverGoesWithTheLastSceneThatUsedItAndTheNextOneLandsItsCrates()
    {
        WeakReference solver = PileCratesThenLeave();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(solver.IsAlive);

        Floor();
        Body crate = Crate(0f, 3f);
        Witness witness = crate.Node.Add(new Witness());
        Seconds(2f);
        Assert.Equal(["hit floor"], witness.Heard);
        Near(new Vector2(0f, 0.5f), crate.Position);
    }

    /// <summary>A floor that stays through the change of scene keeps its world, and bears what the next scene drops.</summary>
    [Fact]
    public void ASolidThatOutlivesItsSceneKeepsTheWorld()
    {
        Floor().Node.Persist();
        Crate(0f, 2f);
        Seconds(1f);
        Scenes.Load("Next");
        Frames(2);

        Body crate = Crate(0f, 3f);
        Seconds(2f);
        Near(new Vector2(0f, 0.5f), crate.Position);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PileCratesThenLeave()
    {
        Floor();
        for (int i = 0; i < 12; i++)
            Crate(i % 4 * 1.2f, 1f + i / 4 * 1.2f);
        Seconds(2f);
        var solver = new WeakReference(Physics.World.Solver);
        Scenes.Load("Next");
        Frames(2);
        return solver;
    }
}
