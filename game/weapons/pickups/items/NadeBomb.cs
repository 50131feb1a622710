namespace Corvanth.WeaponItems;

/// <summary>A grenade lying in the arena, to be thrown.</summary>
public sealed class NadeBomb : WeaponItemPickup
{
    public InstantWeaponType type = InstantWeaponType.NadeBomb;

    public override int ItemType => (int)type;
}
