namespace Corvanth.WeaponItems;

/// <summary>A swung weapon item lying in the arena.</summary>
public sealed class CustomWPItem : WeaponItemPickup
{
    public WeaponItemType type;

    public override int ItemType => (int)type;

    /// <summary>Whether the camera shows it now.</summary>
    public bool isInCamera => Camera.Sees(Node.Position);
}
