namespace Kettlebrawl.Weapons;

/// <summary>A dropped gun or item, waiting to be picked up.</summary>
// TODO: showing its item and being taken.
public sealed class DropObject : Component
{
    public ObjectType type;
    public int layerIndex;

    public enum ObjectType
    {
        Gun,
        Shield,
        Boost,
        InstantItem,
        CustomWeapon,
        Other,
    }
}
