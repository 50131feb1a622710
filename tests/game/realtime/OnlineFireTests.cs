namespace Kettlebrawl.Tests;

public sealed class OnlineFireTests : RealtimeTest
{
    private const HeroType Hero = HeroType.TinyKnight;
    private static readonly Vector2 Aim = new(1f, 0.1f);

    /// <summary>
    /// Each peer gives a gun the upgrades of the fighter's owner. The shooter's side alone asks its magazine: an empty click sends nothing, and a shot it sent is played by the
    /// other peer even though that peer's copy of the magazine is empty.
    /// </summary>
    [Fact]
    public void TheShooterPaysForEveryShotOnItsOwnUpgradesAndTheOtherPeerReplaysWhatWasSent()
    {
        Player mine = SpawnMine(out List<byte[]> spawned);
        GunController gun = Arm(mine);
        GunPosition mount = mine.gunPos!;
        Assert.Same(Upgrades(isLocal: true), gun.upgrades);

        mount.bulletLoad = 1;
        gun.FireNetwork(Aim, 7);
        Assert.Equal(0, mount.bulletLoad);
        gun.canShoot = true;
        // Empty: the reload sound, and not a word to the room.
        gun.FireNetwork(Aim, 8);
        mount.bulletLoad = 1;
        gun.FireNetwork(Aim, 9);
        Assert.Equal(0, mount.bulletLoad);
        List<byte[]> fired = Record(2);
        Game.Frames(6);
        Assert.Equal(2, Flying());

        // The other peer: its copy of the shooter has nothing in the magazine, and fires both sent shots all the same.
        Player copy = CopyOnTheOtherPeer(spawned);
        // Its gun runs on the opponent's upgrades, though both peers' fighters take their guns alike.
        Assert.Same(Upgrades(isLocal: false), Arm(copy).upgrades);
        copy.gunPos!.bulletLoad = 0;
        Replay(fired);
        Game.Frames(6);
        Assert.Equal(2, Flying());
        Assert.Equal(0, copy.gunPos.bulletLoad);
    }

    /// <summary>
    /// A skill shot without a direction picks its target on the shooter's peer, which sends the one shot. The other
    /// peer takes the skill call too, yet only plays the shot that arrives: its copy of the gun never pulls the
    /// trigger itself.
    /// </summary>
    [Fact]
    public void AnUnaimedSkillShotGoesOutOnceFromTheShootersPeer()
    {
        Player mine = SpawnMine(out List<byte[]> spawned);
        GunController gun = Arm(mine);
        // Nothing to pick on this peer but the way the fighter faces.
        mine.gunPos!.joystick = Aim;
        mine.HitSkill(Vector2.Zero);
        // The skill call, then the one shot it made.
        List<byte[]> skill = Record(2);
        Game.Frames(6);
        Assert.False(gun.canShoot, "the shooter's peer did not take the shot");
        // A skill shot emits each of its bullets twice.
        Assert.Equal(2, Flying());

        Player copy = CopyOnTheOtherPeer(spawned);
        GunController copied = Arm(copy);
        // The shooter's stick, as its stream brings it.
        copy.gunPos!.joystick = Aim;
        Replay(skill.Take(1));
        Game.Frames(2);
        Assert.True(copied.canShoot, "the other peer pulled the trigger of its own copy");
        Assert.Equal(0, Flying());
        Replay(skill.Skip(1));
        Game.Frames(6);
        Assert.Equal(2, Flying());
    }

    /// <summary>The master's own fighter in a staged battle, and what its spawn told the room.</summary>
    private Player SpawnMine(out List<byte[]> spawned)
    {
        Template hero = RoomHero(Hero);
        Meet(asMaster: true);
        StageBattle();
        return SpawnOwn(hero, out spawned);
    }

    /// <summary>The other peer's copy of that fighter, in a staged battle.</summary>
    private Player CopyOnTheOtherPeer(List<byte[]> spawned)
    {
        Meet(asMaster: false);
        StageBattle();
        return CopyOf(spawned);
    }

    private static void StageBattle()
    {
        Scene scene = Scenes.Active;
        scene.Add("Referee").Add(new HealthDamageManager());
        scene.Add("Results").Add(new ResultsHandler());
        FighterStage.AddArmory(scene);
        StaticSettings.IsGameStarted = true;
    }

    /// <summary>Puts a long-reaching one-bullet gun in the fighter's hands, on this peer only.</summary>
    private GunController Arm(Player fighter)
    {
        Node gun = ObjectPooler.instance.GetPooledObject(GunTemplates.Of(WeaponType.LaserGun), fighter.Node.Position)!;
        gun.Active = true;
        GunPosition mount = fighter.gunPos!;
        GunController controller = gun.Get<GunController>()!;
        controller.gp = mount;
        controller.SetUpgrades(0);
        mount.GetGun(gun.Get<Body>()!);
        Game.Frames(2);
        return mount.GetGunController()!;
    }

    private static WeaponUpgradeData Upgrades(bool isLocal)
    {
        WeaponUpgradeData? record = UpgradesData.Instance.GetUpgradeData(WeaponType.LaserGun, isLocal);
        Assert.NotNull(record);
        Assert.NotSame(UpgradesData.Instance.GetUpgradeData(WeaponType.LaserGun, !isLocal), record);
        return record;
    }

    private static int Flying() => Scenes.FindAll<BulletDestroy>().Count(b => b.Node.Active);
}
