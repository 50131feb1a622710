namespace Corvanth.WeaponItems;

/// <summary>A pot of glue lying in the arena, to be thrown.</summary>
public sealed class MagicGlue : WeaponItemPickup
{
    public InstantWeaponType type = InstantWeaponType.MagicGlue;

    public override int ItemType => (int)type;
}
