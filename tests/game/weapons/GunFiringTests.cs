/*
 * Fires one shot of each weapon type except None at the default range, and checks that it costs
 * one round and hurts the dummy.
 */
namespace Kettlebrawl.Tests;

public sealed class GunFiringTests : GameTest
{
    private ShootingRange range = null!;

    private void Open() => Game.Stage(scene => range = ShootingRange.Build(scene));

    public static TheoryData<WeaponType> EveryGun => [.. Enum.GetValues<WeaponType>().Where(t => t != WeaponType.None)];

    [Theory]
    [MemberData(nameof(EveryGun))]
    public void EveryGunHurtsAFighterInRange(WeaponType type)
    {
        Open();
        GunController gun = range.Arm(Game, type);
        float before = range.Dummy.health;

        range.Shoot(Vector2.UnitX);
        // Read before a frame runs, so a reload cannot hide the spent round.
        Assert.Equal(gun.asset.bulletLoad - 1, range.Mount.bulletLoad);
        Game.Seconds(3.5f);

        Assert.True(range.Dummy.health < before, $"{type} did not hurt the dummy");
    }
}
