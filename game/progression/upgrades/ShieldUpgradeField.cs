namespace Corvanth.Upgrades;

/// <summary>The values of a shield that upgrades change.</summary>
public enum ShieldUpgradeField
{
    hp,
    resistance,
    damage,
    distance,
    reflect,
}
