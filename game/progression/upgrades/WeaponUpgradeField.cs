namespace Corvanth.Upgrades;

/// <summary>The values of a gun that upgrades change.</summary>
public enum WeaponUpgradeField
{
    damage,
    rate,
    distance,
    spread,
    explosion,
    bulletLifeTime,
    cooldown,
    extraBurst,
    crabSpeed,
    bulletSpeed,
}
