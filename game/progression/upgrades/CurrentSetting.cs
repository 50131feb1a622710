namespace Corvanth.Upgrades;

/// <summary>Which kind of entry the upgrades menu shows in detail.</summary>
public enum CurrentSetting
{
    WeaponSetting,
    ShieldSetting,
    BonusSetting,
}
