/*
 * Watches the particles of a fighter's foot dust while it stands, runs, lands and hides. Puffs are
 * gathered frame by frame from the emitter, then checked for number, height and direction of
 * flight.
 */
namespace Kettlebrawl.Tests;

public sealed class FootDustTests : GameTest
{
    private Player fighter = null!;

    public FootDustTests() => Game.Stage(scene => fighter = FighterStage.Build(scene));

    private ParticleEmitter Dust => fighter.Node.FindChild("FootDust")!.Get<ParticleEmitter>()!;

    private Vector2 Chest => fighter.iBalance.chestRb.Position;

    /// <summary>Every puff alive in a stretch of frames, as it was when first seen.</summary>
    private List<Particle> PuffsOver(int frames)
    {
        List<Particle> seen = [];
        // Starting from zero counts puffs already alive in the first frame. After that, going from
        // 5 alive to 7 adds those at indexes 5 and 6, and a shrinking count adds none.
        int before = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            Game.Frames();
            Span<Particle> live = Dust.Particles;
            // The newest come last; the count drops as the oldest die.
            for (int i = Math.Min(before, live.Length); i < live.Length; i++)
                seen.Add(live[i]);
            before = live.Length;
        }
        return seen;
    }

    [Fact]
    public void RunningKicksDustBackFromTheFeetAndStandingRaisesNone()
    {
        Game.Seconds(1.5f);
        Assert.Empty(PuffsOver(60));

        // The second value is the sign of the velocity that points away from the run.
        foreach ((Key key, float back) in new[] { (Key.D, -1f), (Key.A, 1f) })
        {
            Game.Hold(key);
            Game.Seconds(0.5f);
            List<Particle> puffs = PuffsOver(60);
            Game.Release(key);
            Game.Seconds(1f);
            Assert.InRange(puffs.Count, 6, 40);
            Assert.All(puffs, puff => Assert.InRange(puff.Position.Y, FighterStage.GroundTop - 0.5f, 1.5f));
            Assert.All(puffs, puff => Assert.True(puff.Velocity.X * back > 0f, $"{key}: a puff flew {puff.Velocity}"));
        }
    }

    [Fact]
    public void ALandingThrowsARingAndAHiddenFighterRaisesNoDust()
    {
        Game.Seconds(1.5f);
        Game.SetDown(fighter, Chest + new Vector2(0f, 12f));
        List<Particle> puffs = [];
        Game.Until(
            () =>
            {
                // Waiting ends at the first frame with any puff, so the list holds only the
                // landing's first burst.
                puffs.AddRange(Dust.Particles.ToArray());
                return puffs.Count > 0;
            },
            3f
        );
        Assert.Contains(puffs, puff => puff.Velocity.X < 0f);
        Assert.Contains(puffs, puff => puff.Velocity.X > 0f);
        Assert.All(puffs, puff => Assert.InRange(puff.Position.X, Chest.X - 2f, Chest.X + 2f));

        // Gives the landing's puffs time to die, or the count below would take them for new ones.
        Game.Seconds(1f);
        fighter.Node.Get<Target>()!.isHide = true;
        Game.Hold(Key.D);
        Game.Seconds(0.3f);
        Assert.Empty(PuffsOver(60));
    }
}
