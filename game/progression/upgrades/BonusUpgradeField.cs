namespace Corvanth.Upgrades;

/// <summary>The values of a boost that upgrades change.</summary>
public enum BonusUpgradeField
{
    time,
    hp,
    bulletHp,
    jumpForce,
    speed,
    damage,
    rate,
}
