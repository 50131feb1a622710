/*
 * Checks separate parts of the armoury: skill shots and fans, laser beams, blasts, gun tokens and
 * spawners, and the fire relay. Most tests build a ShootingRange, through Open or inside their own
 * Stage call when they need more nodes, then arm its shooter, fire and count or compare after a
 * short wait. The range field holds the latest one built, so a test that opens twice must arm its
 * gun again. Waits are part of each check, since bullets are counted while they are still about.
 */
namespace Kettlebrawl.Tests;

public sealed class WeaponPartsTests : GameTest
{
    private ShootingRange range = null!;

    private void Open(float gap = ShootingRange.Gap) => Game.Stage(scene => range = ShootingRange.Build(scene, gap));

    private static int Flying => Scenes.FindAll<BulletDestroy>().Count;

    [Fact]
    public void ASkillShotEmitsEachBulletTwiceAtTheTemplatesSizeGrown()
    {
        // A gap of 80 keeps the dummy far off, so hits do not take bullets out of the count.
        Open(gap: 80f);
        GunController gun = range.Arm(Game, WeaponType.StarGun);
        Vector2 size = gun.asset.bullet!.Prototype.LocalScale;

        gun.UseSkill(Vector2.UnitX);
        Game.Seconds(0.3f);

        // Three bullets, each emitted twice.
        Assert.Equal(6, Flying);
        Assert.All(Scenes.FindAll<BulletDestroy>(), bullet => Assert.Equal(size * 1.4f, bullet.Node.LocalScale));
        Assert.False(gun.isUseSkill);
    }

    /// <summary>
    /// A tutorial skill shot emits twice a pattern's bullets and goes round the start points for the extra ones; a
    /// fanned bullet carries its holder's upgrade once.
    /// </summary>
    [Fact]
    public void ATutorialSkillShotGoesRoundTheStartPointsAndAFannedBulletCarriesItsUpgradeOnce()
    {
        Open(gap: 80f);
        GunController jaws = range.Arm(Game, WeaponType.CrocodileGun);
        Assert.Equal(GunObject.Table[WeaponType.CrocodileGun].startPoints.Length, jaws.startPoints.Count);
        // The tutorial flag sits on the shooter's Health and is set before the skill, as it
        // doubles the bullets emitted.
        range.Shooter.Get<Health>()!.isTutorial = true;

        jaws.UseSkill(Vector2.UnitX);
        Game.Seconds(0.4f);

        // Two bullets a pattern, doubled by the tutorial and again by the skill.
        Assert.Equal(8, Flying);

        Open(gap: 80f);
        GunController spread = range.Arm(Game, WeaponType.ShotGun);
        spread.SetPreviewUpgradeData(new WeaponUpgradeData { currentTier = 1, damage = 30f });
        range.Shoot(Vector2.UnitX);
        Game.Seconds(0.17f);

        // As many pellets as the gun has start points, and no more.
        List<CollisionEffectsController> fan = Scenes.FindAll<CollisionEffectsController>();
        Assert.Equal(GunObject.Table[WeaponType.ShotGun].startPoints.Length, fan.Count);
        // An upgrade applied twice to a pellet would show as 60 instead of 30.
        Assert.All(fan, bullet => Assert.Equal(30f, bullet.extraDamage));
    }

    /// <summary>
    /// The length is rounded to whole segments, and a half goes to the even number: 2.5 gives 2 but
    /// 3.5 gives 4. At 0.3 it would round to 0, yet one segment is still the least.
    /// </summary>
    [Theory]
    [InlineData(3.2f, 3)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.3f, 1)]
    public void ABeamIsCutIntoWholeSegments(float length, int segments) =>
        Assert.Equal(segments, LaserLine.Segments(length, 1f));

    [Fact]
    public void ABeamStopsAtTheFirstWall()
    {
        LaserTurret turret = null!;
        Game.Stage(scene =>
        {
            range = ShootingRange.Build(scene);
            Node wall = scene.Add("Wall", new Vector2(-20f, 5f));
            wall.Layer = Layers.Ground;
            wall.Add(new BoxCollider { Size = new Vector2(1f, 20f) });
            Node laser = LaserTemplates.Turret.Instantiate(new Vector2(-3f, 2.5f), 90f);
            scene.Add(laser);
            turret = laser.Get<LaserTurret>()!;
        });
        // The beam is measured only once the turret's rest is over and it has had 0.3 s to fire.
        Game.Seconds(turret.timeRest + 0.3f);

        // From the muzzle, a little left of the turret, to the wall's near face.
        Assert.Equal(14.5f, turret.line!.Length, 0.05f);
    }

    [Fact]
    public void ABlastSparesItsShooterAndHurtsWhoIsNear()
    {
        Open(gap: 6f);
        GunController gun = range.Arm(Game, WeaponType.GrenadeLauncher);
        float shooter = range.Mount.gpHealth!.health;
        float dummy = range.Dummy.health;

        gun.Fire(Vector2.UnitX, 7);
        Game.Seconds(0.5f);

        // The shooter's health must match exactly, while the dummy 6 units off shows that the
        // blast did go off.
        Assert.Equal(shooter, range.Mount.gpHealth.health);
        Assert.True(range.Dummy.health < dummy);
    }

    /// <summary>A bot notices what comes within many units of it; a blast that falls that far off does it no harm.</summary>
    [Fact]
    public void ABlastSparesABotThatItFallsShortOf()
    {
        Bot bot = null!;
        Game.Stage(scene =>
        {
            range = ShootingRange.Build(scene, gap: 6f);
            // The bot stands Reach - 4 units beyond x = 6, so a blast near there falls inside the
            // distance at which it notices things, yet well away from its body.
            bot = (Bot)GameDriver.SpawnAFighter(scene, bot: true, new Vector2(6f + RaycastBotDetectSC.Reach - 4f, 0f));
        });
        // The commander is switched off so that the bot does not act by itself, and detection is
        // set up by a direct call.
        bot.commander!.Enabled = false;
        bot.commander.SetRaycastDetect();
        GunController gun = range.Arm(Game, WeaponType.GrenadeLauncher);
        Health botHealth = Health.Of(bot.Node)!;
        float before = botHealth.health;
        float dummy = range.Dummy.health;

        gun.Fire(Vector2.UnitX, 7);
        Game.Seconds(0.5f);

        // Without a hurt dummy, an unhurt bot would prove nothing, as the shot might never have
        // burst.
        Assert.True(range.Dummy.health < dummy, "the blast missed the dummy");
        Assert.Equal(before, botHealth.health);
    }

    [Fact]
    public void AGunTokenGivesItsGunAndANoneTokenNeverComes()
    {
        SpawnItem spawner = null!;
        Game.Stage(scene =>
        {
            range = ShootingRange.Build(scene);
            spawner = PickupTokens
                .AddSpawner(scene.Add("Spawners"), new Vector2(0f, 9f), SpawnItem.DropType.Gun)
                .Get<SpawnItem>()!;
        });
        // The shooter is made the local player before any token spawns, and it is this fighter's
        // mount that must end up with the gun.
        Player.LocalPlayerInstance = range.Shooter;

        spawner.SpawnObject("None", (int)SpawnItem.DropType.Gun);
        Assert.Null(Scenes.Find<DropObject>());

        spawner.SpawnObject(nameof(WeaponType.SharkGun), (int)SpawnItem.DropType.Gun);
        Game.Seconds(1.5f);

        // After 1.5 s the token is gone and its gun is in the mount, so it was taken and did not
        // merely vanish.
        Assert.Null(Scenes.Find<DropObject>());
        Assert.Equal(WeaponType.SharkGun, range.Mount.GetCurrentType());
    }

    [Fact]
    public void AGunSpawnerDropsAtTheXItIsTold()
    {
        GunSpawner spawner = null!;
        Game.Stage(scene =>
        {
            range = ShootingRange.Build(scene);
            spawner = scene
                .Add("GunSpawner", new Vector2(40f, 6f))
                .Add(
                    new GunSpawner
                    {
                        type = GunSpawner.SpawnType.Bound,
                        boundingBox = new Vector2(30f, 0f),
                        items = [new DropItem(GunTemplates.Of(WeaponType.CanonGun))],
                        effectSpawnDelay = 0f,
                    }
                );
        });

        // The X asked for, 33.5, differs from the spawner's own 40, so a drop at the spawner's
        // place would fail. The 0 picks the only entry in items.
        spawner.SelectGun(0, 33.5f);
        Game.Frames(2);

        GunController dropped = Assert.Single(Scenes.FindAll<GunController>(), gun =>
            gun.asset.weaponType == WeaponType.CanonGun
        );
        Assert.Equal(33.5f, dropped.Node.Position.X, 0.2f);
    }

    /// <summary>
    /// Counts the fires that reach it, so the relay can be checked without a real monster.
    /// </summary>
    private sealed class Shooter : Component, FireTrigger
    {
        public int shots;

        public void Fire() => shots++;
    }

    [Fact]
    public void ATriggerRelaysAFireToItsUnitAndAShotgunKeepsItsDrawnSize()
    {
        Shooter shooter = null!;
        ShootTrigger relay = null!;
        ShootTrigger unset = null!;
        Node shotgun = null!;
        Game.Stage(scene =>
        {
            shooter = scene.Add("Monster").Add(new Shooter());
            relay = scene.Add("Relay").Add(new ShootTrigger { fireUnit = shooter.Node });
            // This relay has no fireUnit, and its Fire below has to pass without an exception.
            unset = scene.Add("Loose").Add(new ShootTrigger());
            shotgun = scene.Add("Shotgun");
            shotgun.Add(new shotGunFixed());
        });

        relay.Shoot();
        relay.Fire();
        unset.Fire();
        shotgun.LocalScale = new Vector2(-2f, 3f);
        Game.Frames(1);

        // Shoot and Fire each reach the unit once, which makes 2. The shotgun's scale of (-2, 3)
        // becomes 0.7 on both axes within a frame, so neither the size nor the mirrored sign
        // survives.
        Assert.Equal((2, new Vector2(0.7f)), (shooter.shots, shotgun.LocalScale));
    }
}
