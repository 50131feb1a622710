namespace Kettlebrawl.Battle;

/// <summary>How a battle is won. V3 is three against three, V1 everyone for themselves.</summary>
public enum PlayType
{
    None,
    Arcade,
    DiamondV3,
    DiamondV1,
    KillingV3,
    KillingV1,
    Survivor,
    DualStand,
    DestroyTower,
    Defender,
}
