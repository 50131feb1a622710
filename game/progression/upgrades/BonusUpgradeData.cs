/*
 * Holds one boost's upgraded values and its tier counters for the local logic of UpgradeRecord.
 * The base class reaches them by reference through Level, CurrentTier and Slot, so what it writes
 * there lands in these fields. They must stay fields, since a ref cannot point to a property.
 */
namespace Corvanth.Upgrades;

/// <summary>A player's upgrades of one boost.</summary>
public sealed class BonusUpgradeData : UpgradeRecord<BonusUpgradeField>
{
    public BonusType type;
    public float hitPointAid;
    public float time;
    public float bulletHp;
    public float damage;
    public float speed;
    public float jumpForce;

    /// <summary>Steps counted within the current tier.</summary>
    public int level;

    /// <summary>Tiers completed.</summary>
    public int currentTier;

    public float rate;

    internal override ref int Level => ref level;
    internal override ref int CurrentTier => ref currentTier;
    /// <summary>
    /// Looked up by type on each read, so type has to be set first.
    /// </summary>
    internal override UpgradeSetting<BonusUpgradeField> Setting => UpgradeSettings.Design.GetUpgradeSettings(type);

    /// <summary>
    /// Maps a kind to its field without checking that this boost uses it. A new kind needs a case
    /// here, or it ends in UnknownSlot.
    /// </summary>
    protected override ref float Slot(BonusUpgradeField kind)
    {
        switch (kind)
        {
            case BonusUpgradeField.hp:
                return ref hitPointAid;
            case BonusUpgradeField.time:
                return ref time;
            case BonusUpgradeField.bulletHp:
                return ref bulletHp;
            case BonusUpgradeField.damage:
                return ref damage;
            case BonusUpgradeField.speed:
                return ref speed;
            case BonusUpgradeField.jumpForce:
                return ref jumpForce;
            case BonusUpgradeField.rate:
                return ref rate;
            default:
                return ref UnknownSlot();
        }
    }
}
