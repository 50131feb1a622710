/*
 * Stores the bonuses bought for one shield and tells the base record which float belongs to which
 * field. The base class does the buying, totals and repair through the refs returned here, so what
 * it writes lands directly in these public fields.
 */
namespace Corvanth.Upgrades;

/// <summary>A player's upgrades of one shield.</summary>
public sealed class ShieldUpgradeData : UpgradeRecord<ShieldUpgradeField>
{
    public ShieldType type;
    public float resistance;
    public float hp;
    public float damage;
    public float distance;
    public float reflect;

    /// <summary>Steps counted within the current tier.</summary>
    public int level;

    /// <summary>Tiers completed.</summary>
    public int currentTier;

    internal override ref int Level => ref level;
    internal override ref int CurrentTier => ref currentTier;
    /// <summary>
    /// Looked up by type at each access, so type must be set before any tier is worked out.
    /// </summary>
    internal override UpgradeSetting<ShieldUpgradeField> Setting => UpgradeSettings.Design.GetUpgradeSettings(type);

    protected override ref float Slot(ShieldUpgradeField kind)
    {
        switch (kind)
        {
            case ShieldUpgradeField.resistance:
                return ref resistance;
            case ShieldUpgradeField.hp:
                return ref hp;
            case ShieldUpgradeField.damage:
                return ref damage;
            case ShieldUpgradeField.distance:
                return ref distance;
            case ShieldUpgradeField.reflect:
                return ref reflect;
            default:
                // Reads as 0, and the next such call wipes whatever was written.
                return ref UnknownSlot();
        }
    }
}
