/*
 * Ties a boost's type to its icon, its start values and the local player's record of it. The base
 * class works out prices from that record, and GetStartValue takes the values from the shared
 * BoostData.
 */
namespace Corvanth.Upgrades;

/// <summary>A boost's upgrades.</summary>
public sealed class BonusUpgradeSetting : PickupUpgradeSetting<BonusUpgradeField>
{
    public required BonusType type;

    public override Sprite icon => WeaponArmSC.GetIcon(type);

    /// <summary>
    /// Prices follow this record: with a first tier of 5 steps and 2 bought in the second, the
    /// extra is 10000 × 7 = 70000 coins and 2 × 5 = 10 souls.
    /// </summary>
    protected override UpgradeRecord<BonusUpgradeField> Owned => UpgradesData.Instance.localPlayer.Of(type);

    /// <summary>
    /// A pair without an arm logs an error and starts at 0, so each new upgradable value needs one.
    /// </summary>
    public override float GetStartValue(BonusUpgradeField kind) =>
        (type, kind) switch
        {
            (BonusType.firstAid, BonusUpgradeField.hp) => bdata.firstAidHp,
            (BonusType.jetPack, BonusUpgradeField.time) => bdata.jetWorkTime,
            (BonusType.antiGrav, BonusUpgradeField.time) => bdata.antigravityWorkTime,
            (BonusType.wingShoe, BonusUpgradeField.time) => bdata.jumpForceTime,
            (BonusType.powerCapsule, BonusUpgradeField.time) => bdata.powerTime,
            (BonusType.powerCapsule, BonusUpgradeField.bulletHp) => bdata.powerDamage,
            (BonusType.powerCapsule, BonusUpgradeField.rate) => bdata.powerRate,
            (BonusType.reflector, BonusUpgradeField.time) => bdata.reflectorTime,
            _ => NoStartValue(),
        };
}
