namespace Corvanth.Upgrades;

/// <summary>A gun's unlock price and upgrades.</summary>
public sealed class WeaponUpgradeSetting : UpgradeSetting<WeaponUpgradeField>
{
    public required WeaponType type;

    /// <summary>Coins to unlock the gun, or 0.</summary>
    public int GoldPrice;

    /// <summary>Souls to unlock the gun, or 0.</summary>
    public int SoulPrice;

    public bool isNotForSale;

    /// <summary>Shown in place of a price.</summary>
    public string NotSaleDescription = "";

    public override Sprite icon => WeaponArmSC.GetIcon(type);

    public WeaponStartProperties properties => new(GunObject.Of(type));

    protected override UpgradeRecord<WeaponUpgradeField> Owned => UpgradesData.Instance.localPlayer.Of(type);

    public override float GetStartValue(WeaponUpgradeField kind) => properties.ValueOf(kind);

    /// <summary>The value with every tier complete, and the share of it that the player's gun has.</summary>
    public (float Full, float Share) GetShopFullValue(WeaponUpgradeField kind)
    {
        float start = GetStartValue(kind);
        float full = AsShown(kind, start + TotalThrough(WeaponUpgradeData.Tiers - 1, kind));
        return full > 0f ? (full, (start + Owned.GetValue(kind)) / full) : (0f, 0f);
    }

    /// <summary>The seconds between shots are shown as shots a second, to one decimal.</summary>
    protected override float AsShown(WeaponUpgradeField kind, float value) =>
        kind == WeaponUpgradeField.rate && value > 0f ? MathF.Round(10f / value) / 10f : value;
}
