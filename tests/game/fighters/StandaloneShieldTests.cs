/*
 * Checks the shields that work without a pickup: bubbles and a barrier standing free in the line
 * of fire, and self-contained shields hung on a fighter. Tests on the range call Open first, and
 * those that shoot then call Arm before FireOnce. Between sets a shield halfway to the dummy, so a
 * bullet has to meet it before it can do harm. The guard's arithmetic is tested on a bare
 * ClassicShield, with no scene at all.
 */
using ClassicShield = Classic.HealthSystem.Shield;

namespace Kettlebrawl.Tests;

public sealed class StandaloneShieldTests : GameTest
{
    private ShootingRange range = null!;

    private void Open(float gap = ShootingRange.Gap) => Game.Stage(scene => range = ShootingRange.Build(scene, gap));

    /// <summary>A template's copy standing between the shooter and the dummy.</summary>
    private Node Between(Template template) =>
        template.Instantiate((range.Shooter.Position + range.Dummy.Node.Position) / 2f);

    /// <summary>One shot, and the time for the gun to be ready again.</summary>
    private void FireOnce()
    {
        range.Shoot(Vector2.UnitX);
        // Also gives the bullet time to arrive, so a test can read the result as soon as this
        // returns.
        Game.Seconds(1.5f);
    }

    [Fact]
    public void AWonderBubbleGivesWayAtItsThirdBulletAndLetsItsFirstOtherTouchGo()
    {
        Open(gap: 24f);
        range.Arm(Game, WeaponType.RifleGun);
        // Clear of the ground, which would be its first touch; the shots still cross its lower half.
        Node bubble = Between(StandaloneShieldTemplates.Wonder);
        bubble.Position += new Vector2(0f, 4f);
        WonderShield wonder = bubble.Get<WonderShield>()!;

        // A floating stone without gravity supplies the first touch that is not a bullet. The
        // bubble must mark it as returned and leave its hit count at zero.
        Node stone = range.Shooter.Scene!.Add("Stone", bubble.Position + new Vector2(0f, 3f));
        stone.Add(new Body { GravityScale = 0f });
        stone.Add(new CircleCollider { Radius = 0.5f });
        Game.Seconds(0.5f);
        Assert.True(wonder.returned);
        Assert.Equal(0, wonder.hitCounter);

        FireOnce();
        FireOnce();
        Assert.Equal(2, wonder.hitCounter);
        // Checked after two hits, so the collider is known to go off at the third and not sooner.
        Assert.True(wonder.col!.Enabled);
        FireOnce();
        Assert.Equal(3, wonder.hitCounter);
        Assert.False(wonder.col.Enabled, "the bubble stood a third hit");
    }

    [Fact]
    public void AWardingBubblePutsBulletsAwayUntilItsTimeIsUp()
    {
        Open(gap: 24f);
        range.Arm(Game, WeaponType.CrocodileGun);
        WitcherShield ward = Between(StandaloneShieldTemplates.Ward).Get<WitcherShield>()!;
        float before = range.Dummy.health;
        FireOnce();
        // Compares for equality, so the ward may not let even a small part of the damage through.
        Assert.Equal(before, range.Dummy.health);

        // Waits the ward's full time on top of the 1.5 seconds already spent in FireOnce, so it is
        // surely over.
        Game.Seconds(GlobalController.instance.gameSettings.specials.witcherShieldTime);
        Assert.False(ward.col!.Enabled);
        FireOnce();
        Assert.True(range.Dummy.health < before, "the bullet did not pass once the ward was down");
    }

    public static TheoryData<ShieldType> Kinds => [.. ShieldTemplates.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASelfContainedBubbleTakesItsFightersSideAndLeavesAtTheEndOfItsTime(ShieldType kind)
    {
        Open();
        // With no parent there is no fighter to guard, and the bubble must switch itself off at
        // once.
        Node alone = StandaloneShieldTemplates.SelfContained(kind).Instantiate(Vector2.Zero);
        Assert.False(alone.Active, "a bubble with no fighter stayed up");

        // The copy is held inactive until it hangs on the shooter, so that it takes its parent and
        // its side from there when it is switched on.
        Node worn = StandaloneShieldTemplates
            .SelfContained(kind)
            .Instantiate(range.Shooter, copy => copy.Active = false);
        worn.Active = true;
        Corvanth.Shields.SelfContainedShield shield = worn.Get<Corvanth.Shields.SelfContainedShield>()!;
        Assert.Same(range.Shooter, shield.parent);
        Assert.True(shield.mask.Contains(range.Shooter.Layer));
        int ended = 0;
        // Runs for one second: the callback must not have come at 0.8 seconds, and must have come
        // just once by 2.3.
        shield.ActivateShield(1f, () => ended++);
        Game.Seconds(0.8f);
        Assert.Equal(0, ended);
        Game.Seconds(1.5f);
        Assert.Equal(1, ended);
        Assert.False(worn.Active);
        Assert.Null(worn.Parent);
    }

    [Fact]
    public void SelfContainedThornsHurtAnEnemyChestInReach()
    {
        Open(gap: 5f);
        Node worn = StandaloneShieldTemplates
            .SelfContained(ShieldType.thorns)
            .Instantiate(range.Shooter, copy => copy.Active = false);
        float before = range.Dummy.health;
        worn.Active = true;
        // Called only after the node is active, as the shield must have found its fighter before
        // it starts.
        worn.Get<Corvanth.Shields.SpinesShield>()!.ActivateShield(5f, null, 40f);
        Game.Seconds(0.5f);
        Assert.True(range.Dummy.health < before, "the thorns did not hurt the dummy");
    }

    /// <summary>
    /// Absorb is the percentage that defence takes. A hit of 40 at 25 costs defence 10 and health
    /// 30, and at 50 it costs each of them 20. With no defence left, health bears all 40.
    /// </summary>
    [Theory]
    [InlineData(25f, 100f, 40f, 90f, 30f)]
    [InlineData(25f, 0f, 40f, 0f, 40f)]
    [InlineData(50f, 100f, 40f, 80f, 20f)]
    public void TheGuardsDefenceSoaksUpItsShareOfEachHit(
        float absorb,
        float defence,
        float hit,
        float defenceLeft,
        float healthLost
    )
    {
        var guard = new ClassicShield
        {
            Absorb = absorb,
            Defence = defence,
            Health = 200f,
        };
        guard.TakeDamage(hit, null, 0f);
        // The last argument is a tolerance, so a result up to 3 away from the plain sum still
        // passes.
        Assert.Equal(defenceLeft, guard.Defence, 3f);
        Assert.Equal(200f - healthLost, guard.Health, 3f);
    }

    [Fact]
    public void ABulletWearsTheBarrierDown()
    {
        Open(gap: 24f);
        range.Arm(Game, WeaponType.CrocodileGun);
        ClassicShield barrier = Between(StandaloneShieldTemplates.Barrier).Get<ClassicShield>()!;
        FireOnce();
        // One shot must lower both values, since defence takes only its share and health the rest.
        Assert.True(barrier.Defence < 100f && barrier.Health < 200f, $"{barrier.Defence} {barrier.Health}");
        // The barrier also remembers who hurt it, which has to be the shooter's Target and not the
        // bullet.
        Assert.Same(range.Shooter.Get<Target>(), barrier.DamageFrom);
    }
}
