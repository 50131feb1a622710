namespace Kettlebrawl.Weapons;

/// <summary>The items that are thrown once from the hand.</summary>
public enum InstantWeaponType
{
    None,
    NadeBomb,
    MagicGlue,
    VengeDart,
    TimeBomb,
    NinjaSpike,
    WrathfulKnife,
}
