namespace CharacterStore;

/// <summary>The weapon panel's detail area: the gun's level, tier stars, upgrade fields and what it costs.</summary>
public sealed class WeaponPanelView : Component
{
    /// <summary>Stars shown, at most; a gun has three tiers.</summary>
    private const int Stars = 3;

    public required Label weaponName;
    public required Image weaponIcon;
    public required Bar weaponLevel;
    public required Image[] tierStars;
    public required WeaponField[] upgradeFields;

    public required Widget UpgradeHolder,
        UnlockHolder,
        NotSaleHolder;

    public required KitButton UpgradeGoldButton,
        UpgradeSoulButton,
        UnlockGoldButton,
        UnlockSoulButton;

    public required Label notSaleText;

    /// <summary>Shown once every tier is complete.</summary>
    public required Widget maxedNote;

    /// <summary>Where the player's hero stands, and its canvas pixels per world unit.</summary>
    public Widget? stage;

    public float figureScale = 1f;

    /// <summary>The player's hero, holding the gun that it fights with.</summary>
    public HeroSpineController? figure;

    private static UpgradeSettings Design => UpgradeSettings.Design;

    /// <summary>
    /// The share of the fifteen levels that the bar shows: one level more than bought, so a new gun shows a first
    /// step; full once every tier is complete.
    /// </summary>
    public static float LevelFill(int realLevel, int tier) =>
        tier > 2 ? 1f : Math.Min((realLevel + 1f) / WeaponUpgradeData.MaxRealLevel, 1f);

    /// <summary>The level out of the fifteen of every gun; a gun past its last tier reads full.</summary>
    public static string LevelText(int realLevel, int tier) => tier > 2 ? "15/15" : realLevel + "/15";

    /// <summary>
    /// A field's value once the gun is fully upgraded, said to be so: the upgrades screen shows the value that the
    /// gun has now, and the two must not seem to disagree. Small values keep a decimal.
    /// </summary>
    public static string FullValueText(float full) =>
        "MAX "
        + (
            full < 10f
                ? full.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)
                : Amounts.Format((int)MathF.Round(full))
        );

    public void SetStars(int tier)
    {
        int shown = Math.Min(tier, Stars - 1);
        for (int i = 0; i < tierStars.Length; i++)
            tierStars[i].Sprite = i <= shown ? Icons.Star : Icons.StarEmpty;
    }

    public void Show(WeaponUpgradeSetting setting, WeaponUpgradeData record, bool unlocked)
    {
        int tier = record.currentTier;
        weaponName.Text = UtilitySC.StringTypeToName(setting.type.ToString()).ToUpperInvariant();
        weaponIcon.Sprite = setting.icon;
        weaponLevel.Value = LevelFill(record.realLevel, tier);
        // The gun's steps out of all fifteen; the upgrades screen counts those of the tier under way.
        weaponLevel.Text = "LEVEL " + LevelText(record.realLevel, tier);
        UpgradeSettings.UpgradePrice price = Design.GetUpgradePrice(
            Math.Clamp(record.realLevel, 0, Design.ListUpgradePrice.Length - 1)
        );
        maxedNote.Active = unlocked && tier >= 3;
        if (unlocked)
        {
            SetStars(tier);
            (UpgradeHolder.Active, UnlockHolder.Active, NotSaleHolder.Active) = (tier < 3, false, false);
            UpgradeGoldButton.Active = price.type == UpgradeSettings.UpgradeType.golds;
            UpgradeSoulButton.Active = price.type == UpgradeSettings.UpgradeType.souls;
            UpgradeGoldButton.Text = UpgradeSoulButton.Text = Amounts.Format(price.price);
        }
        else if (setting.isNotForSale)
        {
            SetStars(-1);
            (UpgradeHolder.Active, UnlockHolder.Active, NotSaleHolder.Active) = (false, false, true);
            notSaleText.Text = setting.NotSaleDescription.ToUpperInvariant();
        }
        else
        {
            SetStars(-1);
            (UpgradeHolder.Active, UnlockHolder.Active, NotSaleHolder.Active) = (false, true, false);
            UnlockGoldButton.Active = setting.GoldPrice >= 1;
            UnlockSoulButton.Active = setting.SoulPrice >= 1;
            UnlockGoldButton.Text = Amounts.Format(setting.GoldPrice);
            UnlockSoulButton.Text = Amounts.Format(setting.SoulPrice);
        }
        ShowFields(setting, tier);
        // An owned gun is taken up at once; a locked one leaves the hero with the gun it has.
        ShowHero(unlocked ? setting.type : PlayerGlobalSettings.Instance.equippedGun);
    }

    private void ShowHero(WeaponType gun)
    {
        if (!stage.Exists())
            return;
        HeroType hero = PlayerGlobalSettings.Instance.selectedType;
        if (figure.Exists() && figure.Node.Name != hero.ToString())
            figure.Node.Destroy();
        if (!figure.Exists())
        {
            figure = HeroFigure.Place(hero, stage.Node, figureScale);
            figure.Node.Name = hero.ToString();
        }
        if (Art.Find($"guns/{gun}/gun") is { } sprite)
            figure.Hold(sprite);
    }

    private void ShowFields(WeaponUpgradeSetting setting, int tier)
    {
        for (int i = 0; i < upgradeFields.Length; i++)
        {
            WeaponField row = upgradeFields[i];
            if (row.Show(setting, tier, i) is not { } kind)
                continue;
            (float full, float share) = setting.GetShopFullValue(kind);
            row.amount.Text = tier < 3 ? FullValueText(full) : "";
            row.bar.Value = tier >= 3 ? 1f : Math.Clamp(share, 0f, 1f);
        }
    }
}
