namespace Corvanth.Upgrades;

/// <summary>The shields that a fighter can pick up.</summary>
public enum ShieldType
{
    basic,
    shock,
    thorns,
    mirror,
    none,
}
