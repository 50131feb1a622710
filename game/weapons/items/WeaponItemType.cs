namespace Kettlebrawl.Weapons;

/// <summary>The melee items that a hero can carry in place of a gun.</summary>
public enum WeaponItemType
{
    None,
    GodTrident,
    KnightSword,
    JusticeBlade,
    BattleAxe,
    WickedDagger,
    BronzeSlicer,
}
