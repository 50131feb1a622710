/*
 * Fills the right panel with the state of one gun, which the caller passes in on each call.
 * ShowHead writes the title, board, light, lamps and level bar, then has ShowPrice set up the buy
 * buttons and ShowRows the field rows. ShowOwnership then chooses between the unlock and the equip
 * controls. It must come after ShowHead, since ShowPrice may turn on the buy row that an unowned
 * gun has to hide. Clicks are passed to the current UpgradesMenu, and nothing is bought or
 * equipped here.
 */
namespace Corvanth.Upgrades;

/// <summary>The upgrades screen's right panel: the chosen gun's tier, level, fields and buttons.</summary>
public sealed class UpgradesMenuView : Component
{
    public required ScrollView grid;
    public required Label upgradeName;
    public required Image icon;

    /// <summary>Opens the gun's preview; kept back until the menu has been learned.</summary>
    public required KitButton previewButton;
    public required Image IconBG;
    /// <summary>
    /// Needs four entries, for 0 to 3 completed tiers.
    /// </summary>
    public required Sprite[] IconBGSprite;

    /// <summary>The light behind the gun, shown from the first tier; its picture by tier, the first and then the rest.</summary>
    public required Image LightEffect;
    public required Sprite[] LightImage;

    public required Image[] tierLamps;
    public required Bar fillMeter;
    public required WeaponField[] upgradeFields;
    public required KitButton buyButton,
        buySoulsButton,
        UnlockBtn,
        EquippedBtn;
    public required Widget UpgradeButtonHolder,
        UnlockHolder;
    public required IconLabel coinTag,
        soulTag;
    public required Label notSaleTag;
    /// <summary>
    /// The methods here leave finished alone and only ever show newUpgrade; hiding it again is up
    /// to the menu.
    /// </summary>
    public required Widget finished,
        newUpgrade;
    public required Image newUpgradeIcon;
    public required Label newUpDescription;

    private static UpgradeSettings Design => UpgradeSettings.Design;

    /// <summary>
    /// Looked up at each click, so a handler that outlives the menu does nothing.
    /// </summary>
    private static UpgradesMenu? Menu => UpgradesMenu.instance.IfExists();

    /// <summary>The share of the tier that the bar shows; a tier of no steps shows full.</summary>
    public static float TierFill(int level, int levelsToEndTier) =>
        levelsToEndTier <= 0 ? 1f : Math.Clamp((float)level / levelsToEndTier, 0f, 1f);

    /// <summary>
    /// The steps bought of the tier under way, said to be the tier's: the weapons page counts the same gun's steps
    /// out of all fifteen.
    /// </summary>
    public static string TierText(int tier, int level, int levelsToEndTier) =>
        $"TIER {tier + 1}: {level}/{levelsToEndTier}";

    /// <summary>
    /// Has to run again after each step bought, because the texts, the price and the buy handlers
    /// are set only here and in the methods it calls.
    /// </summary>
    public void ShowHead(WeaponUpgradeSetting setting, WeaponUpgradeData record)
    {
        // Counts completed tiers, so 3 means that all are done. The clamp keeps the board index in
        // range: a record that says 4 is shown as 3.
        int tier = Math.Clamp(record.currentTier, 0, 3);
        // The gun's shop title; a record written without one still shows the gun's kind.
        string title = setting.info.shopName is { Length: > 0 } shopName
            ? shopName
            : UtilitySC.StringTypeToName(setting.type.ToString());
        upgradeName.Text = title.ToUpperInvariant();
        icon.Sprite = setting.icon;
        icon.Pop(0.15f);
        IconBG.Sprite = IconBGSprite[tier];
        // With tier 2 the lamps 0 and 1 are filled and lamp 2 stays empty.
        for (int i = 0; i < tierLamps.Length; i++)
            tierLamps[i].Sprite = i < tier ? Icons.Star : Icons.StarEmpty;
        LightEffect.Active = tier >= 1;
        LightEffect.Sprite = LightImage[tier >= 2 ? 1 : 0];
        int toEnd = setting.Tier(tier).levelsToEndTier;
        fillMeter.Value = tier >= 3 ? 1f : TierFill(record.level, toEnd);
        // In tier 1 with 2 of 5 steps bought, the bar stands at 0.4 and reads "TIER 2: 2/5", as
        // tiers count from 0 but are shown from 1.
        fillMeter.Text = tier >= 3 ? "100%" : TierText(tier, record.level, toEnd);
        ShowPrice(setting, record);
        ShowRows(setting, tier);
    }

    /// <summary>
    /// For an owned gun the buy row stays as ShowPrice left it; for any other it is hidden, and the
    /// unlock holder takes its place.
    /// </summary>
    public void ShowOwnership(WeaponUpgradeSetting setting, bool owned, bool equipped)
    {
        UnlockHolder.Active = !owned;
        EquippedBtn.Active = owned;
        fillMeter.Active = owned;
        if (owned)
        {
            ShowEquipped(equipped);
            // Assigning replaces the handler of the gun shown before, so the button acts on this
            // one only.
            EquippedBtn.Clicked = () => Menu?.EquippedWeapon(setting);
            return;
        }
        UpgradeButtonHolder.Active = false;
        coinTag.Active = setting.GoldPrice > 0;
        coinTag.Caption.Text = Amounts.Format(setting.GoldPrice);
        soulTag.Active = setting.SoulPrice > 0;
        soulTag.Caption.Text = Amounts.Format(setting.SoulPrice);
        notSaleTag.Active = setting.isNotForSale;
        notSaleTag.Text = setting.NotSaleDescription.ToUpperInvariant();
        UnlockBtn.Active = !setting.isNotForSale;
        // Overrides the two tags set above, so a gun that is not for sale shows its description
        // and no price, even if it has one.
        if (setting.isNotForSale)
            coinTag.Active = soulTag.Active = false;
        // A gun with both prices gives 1, since only the soul price is tested.
        int position = setting.SoulPrice > 0 ? 1 : 0;
        UnlockBtn.Clicked = () => Menu?.UnlockWeapon(setting, position);
    }

    public void ShowEquipped(bool equipped)
    {
        EquippedBtn.Text = equipped ? "EQUIPPED" : "EQUIP";
        // The gun in use cannot be equipped again.
        EquippedBtn.Interactable = !equipped;
        EquippedBtn.Hue = equipped ? Hue.Grey : Hue.Green;
    }

    public void ShowNewUpgrade(Sprite? picture, string description)
    {
        newUpgradeIcon.Sprite = picture;
        newUpDescription.Text = description.ToUpperInvariant();
        newUpgrade.Active = true;
        newUpgrade.Pop();
    }

    private void ShowPrice(WeaponUpgradeSetting setting, WeaponUpgradeData record)
    {
        UpgradeButtonHolder.Active = !record.IsComplete;
        if (record.IsComplete)
            return;
        // Prices go by the steps bought over all tiers, and a level past the list takes its last
        // price. The list must not be empty, or Clamp gets an upper bound of -1 and throws.
        UpgradeSettings.UpgradePrice price = Design.GetUpgradePrice(
            Math.Clamp(record.realLevel, 0, Design.ListUpgradePrice.Length - 1)
        );
        bool coins = price.type == UpgradeSettings.UpgradeType.golds;
        bool souls = price.type == UpgradeSettings.UpgradeType.souls;
        // This type shows both buttons, each without a number, since neither test above holds.
        bool other = price.type == UpgradeSettings.UpgradeType.others;
        buyButton.Active = coins || other;
        buySoulsButton.Active = souls || other;
        buyButton.Text = coins ? Amounts.Format(price.price) : "";
        buySoulsButton.Text = souls ? Amounts.Format(price.price) : "";
        // The handler carries the price set for this step, so the charge asked for is the one
        // shown.
        buyButton.Clicked = () => Menu?.BuyCoinsButton(setting, price.price);
        buySoulsButton.Clicked = () => Menu?.BuySoulsButton(setting, price.price);
    }

    private void ShowRows(WeaponUpgradeSetting setting, int tier)
    {
        for (int i = 0; i < upgradeFields.Length; i++)
        {
            WeaponField row = upgradeFields[i];
            // Null means that the gun has no field here; Show has already hidden the row.
            if (row.Show(setting, tier, i) is not { } kind)
                continue;
            if (tier >= 3)
            {
                row.bar.Value = 1f;
                continue;
            }
            (float shown, float progress) = setting.GetShopUpgradeValue(kind, tier);
            // Large amounts lose their decimals and small ones keep up to two: 12.6 shows as 13,
            // and 0.256 as 0.26 with a point in any language.
            row.amount.Text =
                shown >= 10f
                    ? Amounts.Format((int)MathF.Round(shown))
                    : shown.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
            row.bar.Value = Math.Clamp(progress, 0f, 1f);
        }
    }
}
