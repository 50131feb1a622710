/*
 * Checks the shields that fighters pick up, on a range where a shooter faces a dummy. Each test
 * calls Open first, because the gap between the two differs, and then Take, which raises a shield
 * through a pooled pickup as in play. The wearer's Health holds the shield's strength and the worn
 * shield, and both are cleared when its time ends. Spent shields return to the pool, so several
 * tests take a second one to see that nothing of its former use is left.
 */
namespace Kettlebrawl.Tests;

public sealed class ShieldTests : GameTest
{
    private ShootingRange range = null!;

    private void Open(float gap = ShootingRange.Gap) => Game.Stage(scene => range = ShootingRange.Build(scene, gap));

    /// <summary>
    /// Looks the component up at each call, so it is usable only after Open has set the range.
    /// </summary>
    private Health Shooter => range.Shooter.Get<Health>()!;

    private Corvanth.HealthSystem.Shield Take(ShieldType type, Node taker)
    {
        // The pickup appears right on the taker, and the three frames below let the touch happen
        // and the shield rise. The result is read from the taker's Health, so a shield that was
        // not raised stops the test here with its type named.
        Node pickup = ObjectPooler.instance.GetPooledObject(WeaponArmSC.instance!.GetShield(type), taker.Position)!;
        pickup.Active = true;
        Game.Frames(3);
        return taker.Get<Health>()!.hashedShield ?? throw new InvalidOperationException($"no {type} shield was raised");
    }

    /// <summary>The bullets flying in the scene.</summary>
    private IEnumerable<CollisionEffectsController> Bullets() =>
        range.Shooter.Scene!.Roots.SelectMany(root => root.GetAllInChildren<CollisionEffectsController>());

    public static TheoryData<ShieldType> Kinds => [.. ShieldTemplates.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ATakenShieldGuardsItsWearerUntilItsTimeIsUp(ShieldType type)
    {
        Open();
        Corvanth.HealthSystem.Shield worn = Take(type, range.Shooter);
        Assert.Equal(range.Shooter, worn.Node.Parent);
        Assert.True(Shooter.shieldHealth > 0f);

        // The last arm serves the mirror, and would serve a newly added kind too, so a new kind
        // needs an arm of its own.
        float workTime = type switch
        {
            ShieldType.basic => BoostData.Design.BasicShield.workTime,
            ShieldType.shock => BoostData.Design.LightningShield.workTime,
            ShieldType.thorns => BoostData.Design.SpinesShield.workTime,
            _ => BoostData.Design.MirrorShield.workTime,
        };
        // Brackets the end: the shield still holds half a second before its time, and is gone one
        // and a half seconds after it.
        Game.Seconds(workTime - 0.5f);
        Assert.True(Shooter.shieldHealth > 0f, "the shield ended early");
        Game.Seconds(2f);
        Assert.Equal(0f, Shooter.shieldHealth);
        Assert.Null(Shooter.hashedShield);
        // Being both inactive and without a parent shows that the shield has left the fighter and
        // does not move with it.
        Assert.False(worn.Node.Active);
        Assert.Null(worn.Node.Parent);
    }

    [Fact]
    public void ASecondShieldPutsTheFirstAwayAtOnce()
    {
        Open();
        Corvanth.HealthSystem.Shield first = Take(ShieldType.basic, range.Shooter);
        Game.Seconds(5f);
        Corvanth.HealthSystem.Shield second = Take(ShieldType.basic, range.Shooter);
        Assert.NotSame(first, second);
        Assert.False(first.Node.Active);
        // By now the first shield's time has been over for four seconds, so strength left on the
        // wearer can come only from a clock started anew.
        Game.Seconds(BoostData.Design.BasicShield.workTime - 1f);
        Assert.True(Shooter.shieldHealth > 0f, "the new shield did not start with its whole time");
    }

    [Fact]
    public void ASkillShieldEndsAfterTheSkillsTimeAndThePoolForgetsIt()
    {
        Open();
        WeaponArmSC.instance!.SummonWeapon(ShieldType.basic, range.Shooter, 2f);
        Game.Frames(3);
        Corvanth.HealthSystem.Shield worn = Shooter.hashedShield!;
        Game.Seconds(2.5f);
        Assert.Equal(0f, Shooter.shieldHealth);
        // Gives the finished shield time to get back to the pool, so that the next pickup is
        // handed the same one.
        Game.Seconds(1.5f);

        Assert.Same(worn, Take(ShieldType.basic, range.Shooter));
        // Four seconds is past the skill's two, so a time left over from the skill would have
        // ended the shield by now.
        Game.Seconds(4f);
        Assert.True(Shooter.shieldHealth > 0f, "a pickup after a skill kept the skill's short time");
    }

    [Fact]
    public void TheBasicShieldPutsOutEnemyBulletsAndLetsItsOwnPass()
    {
        Open();
        range.Arm(Game, WeaponType.CrocodileGun);
        // Shields the shooter first: its bullets have to leave through its own shield, and the
        // damage they do is the measure for the second shot.
        Take(ShieldType.basic, range.Shooter);
        float before = range.Dummy.health;
        range.Shoot(Vector2.UnitX);
        Game.Seconds(2f);
        float unshielded = before - range.Dummy.health;
        Assert.True(unshielded > 100f, $"the shooter's own shield stopped its shot: {unshielded}");

        Take(ShieldType.basic, range.Dummy.Node);
        before = range.Dummy.health;
        range.Shoot(Vector2.UnitX);
        Game.Seconds(2f);
        float shielded = before - range.Dummy.health;
        // Compares with half of the open shot instead of zero, as a shielded hit may still cost a
        // little health.
        Assert.True(shielded < unshielded / 2f, $"a shielded dummy lost {shielded} of {unshielded}");
        // No live bullet may be beyond the dummy, which would mean that the shield let it through
        // instead of putting it out.
        Assert.DoesNotContain(ObjectPooler.instance.Node.GetAllInChildren<CollisionEffectsController>(), bullet =>
            bullet.Node.ActiveInScene && bullet.Node.Position.X > range.Dummy.Node.Position.X
        );
    }

    [Fact]
    public void ThornsHurtAnEnemyInReachAndAPooledBubbleKeepsItsTemplateSize()
    {
        // The dummy stands closer than usual, so that the thorns can reach it.
        Open(gap: 5f);
        float before = range.Dummy.health;
        SpinesShield thorns = Assert.IsType<SpinesShield>(Take(ShieldType.thorns, range.Shooter));
        Game.Seconds(0.5f);
        Assert.True(range.Dummy.health < before, "the thorns did not hurt the dummy");

        Vector2 size = thorns.capsule!.Size;
        Game.Seconds(BoostData.Design.SpinesShield.workTime + 1f);
        // The same bubble must come back from the pool, or comparing its size would prove nothing.
        // A size changed while it was worn and not restored would show here.
        Assert.Same(thorns, Take(ShieldType.thorns, range.Shooter));
        Assert.Equal(size, thorns.capsule.Size);
    }

    [Fact]
    public void TheMirrorSendsEnemyBulletsBackAsItsWearers()
    {
        Open(gap: 9f);
        Take(ShieldType.mirror, range.Dummy.Node);
        float before = range.Dummy.health;
        range.Arm(Game, WeaponType.CrocodileGun);
        range.Shoot(Vector2.UnitX);
        CollisionEffectsController? turned = null;
        for (int i = 0; i < 90 && turned is null; i++)
        {
            Game.Frames(1);
            // The shot is fired from the player's side, so a bullet on the enemy's layer is one
            // that the mirror has turned over to its wearer. Looking after each frame catches it
            // before it is gone.
            turned = Bullets().FirstOrDefault(bullet => bullet.Node.Layer == Layers.EnemyBullet);
        }
        Assert.NotNull(turned);
        Assert.Same(range.Dummy.current, turned.shootedUnit);
        Assert.True(turned.Node.Get<Body>()!.Velocity.X < 0f, "the bullet did not turn back");
        // The caught bullet is booked as a hit on the wearer, which the shield takes down to the least hit.
        float lost = before - range.Dummy.health;
        Assert.InRange(lost, Health.FloorLow, Health.FloorHigh);
        Assert.False(turned.canDamage, "the caught bullet dealt its hit and was still armed");
    }

    /// <summary>
    /// A host on the player's body layer reflects enemy bullets but not the player's own, and an
    /// enemy host the reverse; both reflect the two second-fighter layers. A host on neither side
    /// reflects nothing.
    /// </summary>
    [Theory]
    [InlineData(Layers.Body, new[] { Layers.EnemyBullet, Layers.SecondPlayerBullet, Layers.SecondEnemyBullet })]
    [InlineData(Layers.EnemyBody, new[] { Layers.PlayerBullet, Layers.SecondPlayerBullet, Layers.SecondEnemyBullet })]
    [InlineData(Layers.Default, new int[0])]
    public void TheMirrorReflectsOnlyTheOtherSidesBullets(int host, int[] reflected)
    {
        LayerMask mask = MirrorShield.OtherSidesBullets(host);
        // Goes through all layers, so one reflected by mistake fails just as a missing one does.
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
            Assert.Equal(reflected.Contains(layer), mask.Contains(layer));
    }
}
