namespace Kettlebrawl.Tests;

public sealed class GunTableTests : GameTest
{
    private static IReadOnlyDictionary<WeaponType, GunData> Table => GunObject.Table;

    [Fact]
    public void EveryGunHasItsDataArtAndSoundsAndEveryPatternIsUsed()
    {
        WeaponType[] guns = [.. Enum.GetValues<WeaponType>().Where(type => type != WeaponType.None)];

        Assert.Equal(guns.Order(), Table.Keys.Order());
        foreach (WeaponType gun in guns)
        {
            foreach (string part in new[] { "gun", "bullet", "flash" })
                Assert.True(Art.Has($"guns/{gun}/{part}"), $"{gun} has no {part}");
            Assert.NotNull(Sounds.Find($"guns/{gun}/shot"));
        }
        Assert.Equal(
            Enum.GetValues<GunController.bulletControl>().Order(),
            Table.Values.Select(g => g.pattern).Distinct().Order()
        );
    }

    [Fact]
    public void AStoredGunKeepsItsNumber()
    {
        // Records and peers hold guns by number, and a new player's record holds None: none of them may move.
        Assert.Equal(
            [
                (WeaponType.AcidGun, 0),
                (WeaponType.GrenadeLauncher, 5),
                (WeaponType.RavagerGun, 25),
                (WeaponType.None, 26),
            ],
            new[] { WeaponType.AcidGun, WeaponType.GrenadeLauncher, WeaponType.RavagerGun, WeaponType.None }.Select(
                gun => (gun, (int)gun)
            )
        );
    }

    /// <summary>
    /// What a player weighs in a gun: bullets a shot, shots a magazine, how far, how fast and how often it shoots, how
    /// big its bullet is, and what it does besides: burst, pierce or home in.
    /// </summary>
    private static float[] Virtues(GunData gun)
    {
        int bullets = gun.pattern switch
        {
            GunController.bulletControl.TwoLines => 2,
            GunController.bulletControl.ThreeLines or GunController.bulletControl.GravitySpread => 3,
            GunController.bulletControl.Spread or GunController.bulletControl.Bundle => gun.startPoints.Length,
            _ => 1,
        };
        bool bursts = gun.bullet.kind is BulletKind.Grenade or BulletKind.Shell or BulletKind.Crab;
        return
        [
            bullets,
            gun.bulletLoad,
            gun.bulletDistance,
            gun.bulletSpeed,
            1f / gun.cooldownTime,
            gun.bullet.radius,
            bursts ? gun.bullet.blastRadius : 0f,
            gun.bullet.kind == BulletKind.Piercing ? 1f : 0f,
            gun.bullet.kind is BulletKind.Homing or BulletKind.Crab ? 1f : 0f,
        ];
    }

    [Fact]
    public void NoGunIsAtLeastAsGoodAsAnotherInEveryWay()
    {
        List<string> beaten = [];
        foreach (var (name, gun) in Table)
        {
            foreach (var (otherName, other) in Table.Where(entry => entry.Key != name))
            {
                float[] mine = Virtues(gun);
                float[] theirs = Virtues(other);
                if (mine.Zip(theirs).All(pair => pair.First >= pair.Second))
                    beaten.Add($"{name} over {otherName}");
            }
        }
        Assert.True(beaten.Count == 0, string.Join("; ", beaten));
    }
}
