/*
 * Covers how a fighter loses and regains health: damage reduction and its floor, healing,
 * regeneration, death, hazards and hits already resolved elsewhere. The constructor stages one
 * fighter and waits for its health to be filled, so tests that set their own health do so
 * afterwards and are not overwritten. Most then call the damage methods directly or let game time
 * run, and read the health left.
 */
namespace Kettlebrawl.Tests;

public sealed class HealthTests : GameTest
{
    private Player fighter = null!;

    public HealthTests()
    {
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        Game.Stage(scene => fighter = FighterStage.Build(scene));
        // The bar over the head fills the health once it is set up.
        Game.Seconds(1.5f);
    }

    [Theory]
    [InlineData(1, 0, 0, 400, 50f)]
    [InlineData(10, 2, 0, 0, 8f * 15f)]
    [InlineData(3, 0, 0, 0, 16f)]
    public void CombatPowerAddsLevelsEnergyAndACappedShareOfHits(
        int power,
        int energy,
        int kills,
        int hits,
        float expected
    ) => Assert.Equal(expected, Target.CombatPower(power, energy, kills, hits));

    [Fact]
    public void AHitIsReducedByPowerAndNeverFallsBelowTheFloor()
    {
        fighter.current!.power = 3;
        fighter.health = fighter.startHealth = 1000f;
        // With power 3, a hit of 20 comes down to 12.
        fighter.TakeDamage(20f, null, 0f);
        Assert.Equal(12f, fighter.lastDamage);
        // The floor is a random roll, so it is sampled 20 times. Even 20 rolls of 39 take 780 of
        // the 988 health left, so the fighter outlives the loop.
        for (int i = 0; i < 20; i++)
        {
            fighter.TakeDamage(0f, null, 0f);
            Assert.InRange(fighter.lastDamage, 10f, 39f);
        }
    }

    /// <summary>
    /// No number is shown for a hit that leaves no health or for one that deals nothing.
    /// </summary>
    [Theory]
    [InlineData(30f, 70f, 30)]
    [InlineData(80f, 20f, 80)]
    [InlineData(120f, 0f, null)]
    [InlineData(0f, 100f, null)]
    public void TheNumberShowsTheDamageDealt(float damage, float left, int? shown) =>
        Assert.Equal(shown, Health.DamageShown(damage, left));

    [Fact]
    public void HealingStopsAtFullHealthAndRegenerationWaitsForQuiet()
    {
        fighter.health = 480f;
        fighter.startHealth = 500f;
        // 480 plus 50 would be 530, so the cap at 500 is what is tested.
        fighter.AddHealth(50f);
        Assert.Equal(500f, fighter.health);

        fighter.health = 100f;
        // Restarts the quiet period. Nothing may come back in the first 2.5 seconds, and exactly
        // one helping by 4.5: a tenth of full health times power, so 100 at power 2.
        fighter.lastShootingTime = Clock.Now;
        Game.Seconds(2.5f);
        Assert.Equal(100f, fighter.health);
        Game.Seconds(2f);
        Assert.Equal(100f + 500f * 0.1f * fighter.current!.power, fighter.health);
    }

    [Fact]
    public void ALethalHitKnocksTheFighterDownAndItFallsApart()
    {
        Vector2 head = fighter.headTransform!.Position;
        fighter.TakeDamage(fighter.health + 1000f, null, 40f);
        Assert.False(fighter.alive);
        Assert.Equal(0f, fighter.health);
        // A further hit on the dead fighter must not stop it from falling apart.
        fighter.TakeDamage(100f, null, 40f);
        Game.Seconds(0.3f);
        Assert.True(fighter.isBreakBody);
        Assert.All(fighter.joints, joint => Assert.False(joint.Enabled));
        Game.Seconds(1.2f);
        Assert.True(fighter.headTransform.Position.Y < head.Y - 1f, "the head falls free");
        Game.Seconds(1f);
        Assert.False(fighter.Node.Active);
    }

    [Fact]
    public void AHazardHitsFlatOncePerDelayAndAHazardBulletGoesOutOnTheGround()
    {
        fighter.current!.power = 1;
        fighter.health = fighter.startHealth = 5000f;
        var zone = new Node("Spikes") { Position = fighter.Node.Position };
        zone.Add(new BoxCollider { Size = new Vector2(6f, 6f), IsTrigger = true });
        zone.Add(
            new DamageTriggerSC
            {
                effectsList = new ImpactEffectsList { damage = 100f },
                damageDelay = true,
                delayTime = 1f,
            }
        );
        Scenes.Active.Add(zone);
        Game.Seconds(1.5f);
        // With a delay of 1 second, 1.5 seconds inside the zone allow two hits, at the start and
        // after the delay. Each takes the full 100, leaving 4800.
        Assert.Equal(5000f - 2f * 100f, fighter.health);

        // Set well to the side of the fighter, so that the ground is what puts it out.
        var bullet = new Node("Spit") { Position = new Vector2(-30f, 3f) };
        bullet.Add(new Body { Continuous = true }).Velocity = new Vector2(0f, -30f);
        bullet.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        bullet.Add(
            new DamageTriggerSC
            {
                effectsList = new ImpactEffectsList { damage = 100f },
                isBullet = true,
            }
        );
        Scenes.Active.Add(bullet);
        Game.Seconds(0.5f);
        Assert.False(bullet.Active);
    }

    [Fact]
    public void AHitFromTheMasterIsTakenAsItWasResolvedWithNoSecondRoll()
    {
        fighter.health = fighter.startHealth = 1000f;
        // A hit of 3 lies below the floor of 10, so losing exactly 3 proves that no floor was
        // applied; the same 3 through the local path is raised to between 10 and 39.
        fighter.TakeDamageNetwork(3f, Vector2.Zero, Vector2.Zero, 0f, -1);
        Assert.Equal(997f, fighter.health);
        fighter.TakeDamage(3f, null, 0f);
        Assert.InRange(997f - fighter.health, 10f, 39f);
    }
}
