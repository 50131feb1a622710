namespace Corvanth.Upgrades;

/// <summary>A gun's cell on the upgrades screen: its picture on a board of its tier, a bar per field, its lock.</summary>
public sealed class UpgradeIcon : Component
{
    public enum UpgradeType
    {
        Weapon,
        Shield,
        Bonus,
    }

    public required SquashButton button;
    public required Image logo;
    public required Image boardImg;
    public required Label nameText;

    /// <summary>One row per field: its picture and its fill.</summary>
    public required List<(Widget row, Image image, Bar fill)> tiers;

    /// <summary>The board of each tier state, 0 to 3.</summary>
    public required Sprite[] boardSprites;

    public required Widget EquippedFrame,
        LockItem;

    public UpgradeType type = UpgradeType.Weapon;
    public int index;

    /// <summary>The tier whose fields the rows take their progress from.</summary>
    public int tier;

    public bool unlocked;
    public WeaponType weaponType = WeaponType.None;
    public WeaponUpgradeSetting? weaponSetting;

    /// <summary>Set by the screen that holds the cell; a hand-placed cell fills itself from it.</summary>
    public UpgradeSettings? upgradeSettings;

    public Action? Clicked
    {
        get => button.Clicked;
        set => button.Clicked = value;
    }

    protected override void OnActivated()
    {
        if (weaponType is not WeaponType.None && upgradeSettings is not null)
            SetIconData(upgradeSettings.GetUpgradeSettings(weaponType), upgradeSettings);
    }

    public void SetIconData(WeaponUpgradeSetting setting, UpgradeSettings settings)
    {
        upgradeSettings = settings;
        type = UpgradeType.Weapon;
        logo.Sprite = setting.icon;
        weaponType = setting.type;
        weaponSetting = setting;
        nameText.Text = UtilitySC.StringTypeToName(setting.type.ToString()).ToUpperInvariant();
        WeaponUpgradeData record = UpgradesData.Instance.localPlayer.Of(setting.type);
        unlocked = record.isUnlocked;
        LockItem.Active = !unlocked;
        logo.Grey = !unlocked;
        int t = Math.Clamp(record.currentTier, 0, 3);
        IReadOnlyList<UpgradeFieldData<WeaponUpgradeField>> first = setting.tier1.fields;
        IReadOnlyList<UpgradeFieldData<WeaponUpgradeField>> shown = setting.Tier(tier).fields;
        for (int i = 0; i < tiers.Count; i++)
        {
            (Widget row, Image image, Bar fill) = tiers[i];
            row.Active = i < first.Count;
            if (i >= first.Count)
                continue;
            image.Sprite = settings.GetTypeImage(first[i].field);
            WeaponUpgradeField kind = i < shown.Count ? shown[i].field : first[i].field;
            fill.Value = t == 3 ? 1f : Math.Clamp(setting.GetShopUpgradeValue(kind, t).Progress, 0f, 1f);
            fill.Hue = t switch
            {
                0 => Hue.Blue,
                1 => Hue.Green,
                2 => Hue.Purple,
                _ => Hue.Gold,
            };
        }
        boardImg.Sprite = boardSprites[Math.Min(t, boardSprites.Length - 1)];
        SetEquippedItem();
    }

    /// <summary>The frame marks the gun the player fights with, if the player owns it.</summary>
    public void SetEquippedItem() =>
        EquippedFrame.Active = unlocked && weaponType == PlayerGlobalSettings.Instance.equippedGun;
}
