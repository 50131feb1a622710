namespace Corvanth.WeaponItems;

/// <summary>A thrown weapon item lying in the arena: a dart, a time bomb, a spike or a knife.</summary>
public sealed class InstantWPItem : WeaponItemPickup
{
    public InstantWeaponType type;

    public override int ItemType => (int)type;
}
