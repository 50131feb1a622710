/*
 * Checks when a turret fires, by its delay and rate or by timed keys, and when it stops for good.
 * Open stages a pool and one tuned turret, broadcasts StartSpawn and notes that moment in opened.
 * Watch then steps the game frame by frame and adds each new shell's time since that moment to
 * shots, so Open has to run first.
 */
namespace Kettlebrawl.Tests;

public sealed class TurretTests : GameTest
{
    private Turret turret = null!;
    private readonly List<float> shots = [];
    private readonly HashSet<BulletDestroy> seen = [];
    private float opened;

    private void Open(Action<Turret> tune)
    {
        Game.Stage(scene =>
        {
            scene.Add("Pool").Add(new ObjectPooler());
            Node node = TurretTemplates.Turret.Instantiate(new Vector2(0f, 0f));
            turret = node.Get<Turret>()!;
            tune(turret);
            scene.Add(node);
        });
        GameEvents.StartSpawn.Broadcast();
        opened = Time.Now;
    }

    /// <summary>Plays on and notes the time of every shell the turret fires.</summary>
    private void Watch(float seconds)
    {
        for (int frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            Game.Frames();
            foreach (BulletDestroy shell in Scenes.FindAll<BulletDestroy>())
            {
                if (seen.Add(shell))
                    shots.Add(Time.Now - opened);
            }
            // A shell that goes inactive leaves the set, so the same object counts as a new shot
            // if it comes back into play.
            seen.RemoveWhere(shell => !shell.Node.ActiveInScene);
        }
    }

    [Fact]
    public void AFreeShotTurretFiresAfterItsDelayAndThenAtItsRate()
    {
        Open(t => (t.type, t.curveDelay, t.fireRate) = (TurretType.freeShot, 1f, 0.5f));

        Watch(2.1f);

        // Shots fall near 1, 1.5 and 2 s; the next, due at 2.5 s, lies past the 2.1 s watched.
        Assert.Equal(3, shots.Count);
        Assert.InRange(shots[0], 0.98f, 1.04f);
        Assert.InRange(shots[1] - shots[0], 0.49f, 0.53f);
    }

    [Fact]
    public void AnAtKeysTurretFiresAtEachKeyButTheLastAndWrapsThere()
    {
        Open(t =>
        {
            t.type = TurretType.atKeys;
            t.keys = [(0f, 0f), (1f, 1f), (2f, 0f)];
        });

        Watch(4.5f);

        // Keys 0 and 1 of each pass; at 2 s it wraps and key 0 comes again, a second after key 1.
        Assert.Equal(5, shots.Count);
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.96f, 1.05f));
    }

    [Fact]
    public void AfterTheClosingSlideATurretNeverFiresAgain()
    {
        Open(t => (t.type, t.fireRate) = (TurretType.freeShot, 0.3f));
        Watch(1f);
        int before = shots.Count;

        GameEvents.SlideMiddle.Broadcast();
        // Fire is also called directly, so the turret has to refuse the call itself and not just
        // stop its own timing.
        turret.Fire();
        Watch(1f);

        Assert.True(before > 0);
        Assert.Equal(before, shots.Count);
    }
}
