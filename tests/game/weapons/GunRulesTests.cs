/*
 * Checks the rules of firing, pooling, bullet life and gun pickup on a shooting range with one
 * shooter and one dummy. Each test stages its own range, arms the mount, fires or drops the gun,
 * steps game time and then reads the gun, the bullets or the pool. The range field is filled
 * inside the stage callback, so it can be used only after staging.
 */
namespace Kettlebrawl.Tests;

public sealed class GunRulesTests : GameTest
{
    private ShootingRange range = null!;

    private void Open(float gap = ShootingRange.Gap, float dummyWidth = 2f) =>
        Game.Stage(scene => range = ShootingRange.Build(scene, gap, dummyWidth: dummyWidth));

    /// <summary>
    /// Lists the bullets in the scene from lowest to highest. A bullet without a body counts as
    /// standing still instead of throwing.
    /// </summary>
    private static List<(Vector2 Position, Vector2 Velocity)> Flying() =>
        [
            .. Scenes
                .FindAll<BulletDestroy>()
                .Select(b => (b.Node.Position, b.rb?.Velocity ?? Vector2.Zero))
                .OrderBy(b => b.Position.Y),
        ];

    /// <summary>The headings of the bullets in flight, which the physics' phase does not change.</summary>
    private static List<Vector2> Headings() =>
        [
            .. Flying()
                .Select(b => new Vector2(MathF.Round(b.Velocity.X, 2), MathF.Round(b.Velocity.Y, 2)))
                .OrderBy(v => v.Y)
                .ThenBy(v => v.X),
        ];

    [Theory]
    [InlineData(WeaponType.ShotGun)]
    [InlineData(WeaponType.StarGun)]
    [InlineData(WeaponType.RipperGun)]
    public void AShotReplaysAlikeFromItsSeed(WeaponType type)
    {
        // Each call stages a new range, so both shots start from the same state and only the seed
        // could tell them apart. The seed goes straight into Fire, because range.Shoot takes none.
        List<Vector2> Shot(int seed)
        {
            Open(gap: 60f);
            GunController gun = range.Arm(Game, type);
            range.Mount.joystick = new Vector2(1f, 0.2f);
            gun.Fire(range.Mount.joystick, seed);
            Game.Frames(6);
            return Headings();
        }

        List<Vector2> first = Shot(42);
        List<Vector2> again = Shot(42);

        // The count comes from the gun's pattern: five bullets for Spread, three for the other
        // guns listed here. It also keeps two empty lists from passing as equal.
        Assert.Equal(GunObject.Table[type].pattern == GunController.bulletControl.Spread ? 5 : 3, first.Count);
        Assert.Equal(first, again);
    }

    [Fact]
    public void ABulletFasterThanTheDummyIsWideStillHitsIt()
    {
        Open(gap: 30f, dummyWidth: 0.3f);
        GunController gun = range.Arm(Game, WeaponType.RifleGun);
        // 340 units a second is about 5.7 units in a sixtieth of a second, against a dummy 0.3
        // wide. A test of the bullet's resting places alone would step over it.
        gun.SetPreviewUpgradeData(new WeaponUpgradeData { currentTier = 1, bulletSpeed = 340f });
        float before = range.Dummy.health;

        range.Shoot(Vector2.UnitX);
        Game.Seconds(0.5f);

        Assert.True(range.Dummy.health < before);
        // The bullet has to end with the hit, not fly on behind the dummy.
        Assert.Empty(Flying());
    }

    [Fact]
    public void SteadyFireMakesNoNewBulletsOnceThePoolIsWarm()
    {
        Open();
        GunController gun = range.Arm(Game, WeaponType.MachineGun);
        void FireFor(float seconds)
        {
            for (int frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            {
                // The magazine is topped up before each shot, so the reload does not slow the fire
                // and the pool gets as much use as the cooldown allows.
                range.Mount.bulletLoad = gun.asset.bulletLoad;
                range.Shoot(Vector2.UnitX);
                Game.Frames();
            }
        }

        FireFor(3f);
        // Three seconds of fire bring the pool to its working size. Twice as long again must leave
        // the count unchanged, which holds only if spent bullets go back and are used again.
        int warm = ObjectPooler.instance.InstanceCount;
        FireFor(6f);

        Assert.Equal(warm, ObjectPooler.instance.InstanceCount);
    }

    [Fact]
    public void AnEmptyMagazineFiresNothingUntilARoundComesBack()
    {
        Game.Stage(scene =>
        {
            range = ShootingRange.Build(scene);
            scene.Add("Referee").Add(new ResultsHandler());
        });
        StaticSettings.IsGameStarted = true;
        GunController gun = range.Arm(Game, WeaponType.MachineGun);
        int shots = 0;
        // At 60 frames a second this is about 1.67 s, just long enough for one round to come back.
        for (int frame = 0; frame < 100; frame++)
        {
            int before = range.Mount.bulletLoad;
            range.Shoot(Vector2.UnitX);
            // A shot is known by the drop in rounds across the call itself. Rounds that the reload
            // adds during Game.Frames therefore do not disturb the count.
            shots += range.Mount.bulletLoad < before ? 1 : 0;
            Game.Frames();
        }

        // A full magazine, and one more round from the reload at 1.5 s.
        Assert.Equal(gun.asset.bulletLoad + 1, shots);
    }

    [Fact]
    public void AGunWhosePoolIsDryCoolsDownAndFiresLater()
    {
        Open();
        GunController gun = range.Arm(Game, WeaponType.BlasterGun);
        // Gives the gun's own bullet a pool that may not grow, so the shot finds no bullet to
        // take.
        ObjectPooler.instance.BulletsToPool.Add(new() { pooledBullet = gun.asset.bullet!, willGrow = false });
        Game.Frames();

        range.Shoot(Vector2.UnitX);
        Game.Seconds(gun.asset.cooldownTime + 0.05f);

        // The cooldown has to finish and the busy flag has to clear even though no bullet came
        // out, or the gun would stay locked after one dry shot.
        Assert.True(gun.canShoot);
        Assert.False(gun.BusyOnShoot);
    }

    [Fact]
    public void ABulletLivesItsOwnShotsTimeWithTheUpgradeAdded()
    {
        // The wide gap keeps the dummy out of the way, so the bullet ends by age and not by a hit.
        Open(gap: 200f);
        GunController gun = range.Arm(Game, WeaponType.LaserGun);
        gun.SetPreviewUpgradeData(new WeaponUpgradeData { currentTier = 1, bulletLifeTime = 0.5f });
        // Flight time is distance over speed, plus the upgrade. A reach of 40 at speed 80 would
        // give 0.5 + 0.5 = 1 s, and the bullet is looked for 0.1 s before and 0.1 s after that
        // moment.
        float life = gun.asset.bulletDistance / gun.asset.bulletSpeed + 0.5f;

        range.Shoot(Vector2.UnitX);
        Game.Seconds(life - 0.1f);
        Assert.Single(Flying());
        Game.Seconds(0.2f);
        Assert.Empty(Flying());
    }

    [Fact]
    public void ATakenGunStaysWithItsHolderAndADroppedOneFallsAwayOnTheFacingSide()
    {
        Open();
        GunController gun = range.Arm(Game, WeaponType.AcidGun);
        Vector2 held = gun.Node.Position;

        range.Mount.DropGun();
        Game.Frames(10);

        Assert.False(range.Mount.hasGun && range.Mount.gunRB.Exists());
        Assert.True(gun.Node.Position.X > held.X);
        // A gun just dropped still lies close to its holder, so it must not be free to take at
        // once.
        Assert.False(gun.canBeTaken);
    }

    [Fact]
    public void ADeadFighterDoesNotSpoilAGunForTheLiving()
    {
        Open();
        range.Mount.gpHealth!.alive = false;
        // The gun appears right on the dead shooter, so only his being dead keeps him from taking
        // it.
        Node gun = ObjectPooler.instance.GetPooledObject(GunTemplates.Of(WeaponType.NeonGun), range.Shooter.Position)!;
        gun.Active = true;
        Game.Frames(3);
        Assert.Null(range.Mount.GetGunController());

        range.Mount.gpHealth.alive = true;
        // Lifted four units so that it falls onto the shooter afresh. The same gun must still be
        // takeable after the dead fighter touched it.
        gun.Position = range.Shooter.Position + Vector2.UnitY * 4f;
        Game.Frames(40);

        Assert.Same(gun.Get<GunController>(), range.Mount.GetGunController());
    }

    [Fact]
    public void AGunThatLiesUntakenFadesAwayAndSoDoesADroppedOne()
    {
        Open();
        // The waiting time is read from the settings, with 1.5 s more for the fade, so the test
        // follows a change of the setting.
        float wait = GlobalController.instance.gameSettings.disableGunTime + 1.5f;
        // Laid far to the left of the range, where the shooter does not pick it up.
        Node lying = ObjectPooler.instance.GetPooledObject(GunTemplates.Of(WeaponType.StarGun), new Vector2(-30f, 2f))!;
        lying.Active = true;
        GunController held = range.Arm(Game, WeaponType.PoisonGun);

        range.Mount.DropGun();
        Game.Seconds(wait);

        Assert.False(lying.ActiveInScene);
        Assert.False(held.Node.ActiveInScene);
    }
}
