namespace Corvanth.Upgrades;

/// <summary>The boosts that a fighter can pick up.</summary>
public enum BonusType
{
    none,
    firstAid,
    jetPack,
    antiGrav,
    wingShoe,
    powerCapsule,
    reflector,
}
