/*
 * Links a shield's tiers to the player's record of it and to the shield's own values. For a menu
 * row, the base class adds GetStartValue to the bonus reached and takes the share bought from
 * Owned.
 */
namespace Corvanth.Upgrades;

/// <summary>A shield's upgrades.</summary>
public sealed class ShieldUpgradeSetting : PickupUpgradeSetting<ShieldUpgradeField>
{
    public required ShieldType type;

    public override Sprite icon => WeaponArmSC.GetIcon(type);

    /// <summary>
    /// Of adds a missing record, so this is not null even for a shield never upgraded.
    /// </summary>
    protected override UpgradeRecord<ShieldUpgradeField> Owned => UpgradesData.Instance.localPlayer.Of(type);

    /// <summary>
    /// Resistance is read from absorb and reflect from reflection. Pairs without an arm, such as
    /// basic with reflect, end in NoStartValue, so a new shield or field needs its arms here.
    /// </summary>
    public override float GetStartValue(ShieldUpgradeField kind) =>
        (type, kind) switch
        {
            (ShieldType.basic, ShieldUpgradeField.hp) => bdata.BasicShield.hp,
            (ShieldType.basic, ShieldUpgradeField.resistance) => bdata.BasicShield.absorb,
            (ShieldType.shock, ShieldUpgradeField.hp) => bdata.LightningShield.hp,
            (ShieldType.shock, ShieldUpgradeField.resistance) => bdata.LightningShield.absorb,
            (ShieldType.shock, ShieldUpgradeField.damage) => bdata.LightningShield.damage,
            (ShieldType.thorns, ShieldUpgradeField.hp) => bdata.SpinesShield.hp,
            (ShieldType.thorns, ShieldUpgradeField.resistance) => bdata.SpinesShield.absorb,
            (ShieldType.thorns, ShieldUpgradeField.damage) => bdata.SpinesShield.damage,
            (ShieldType.thorns, ShieldUpgradeField.distance) => bdata.SpinesShield.distance,
            (ShieldType.mirror, ShieldUpgradeField.hp) => bdata.MirrorShield.hp,
            (ShieldType.mirror, ShieldUpgradeField.resistance) => bdata.MirrorShield.absorb,
            (ShieldType.mirror, ShieldUpgradeField.reflect) => bdata.MirrorShield.reflection,
            _ => NoStartValue(),
        };
}
