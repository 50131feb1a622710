namespace Corvanth.Menu;

/// <summary>A gun's cell in the hero store's weapon list: its board and icon, its name, and a frame when chosen.</summary>
public sealed class WeaponEquipIconSC : Component
{
    public required Image boardImg;
    public required Image iconImg;
    public required Label weaponName;
    public required Widget frame;

    /// <summary>Hangs on the cell of a gun that the player has not unlocked yet.</summary>
    public Widget? padlock;
    public WeaponType type;
    public bool unlocked;
    public WeaponUpgradeSetting? weaponSetting;

    /// <summary>A gun that the player does not own is drawn grey.</summary>
    public void SetIcon(WeaponUpgradeSetting setting)
    {
        weaponSetting = setting;
        iconImg.Sprite = setting.icon;
        type = setting.type;
        WeaponUpgradeData? record = UpgradesData.Instance.GetUpgradeData(type, true);
        unlocked = record is { isUnlocked: true };
        Sprite[] boards = CellMaker.maker.IfExists()?.weaponBoxSprites ?? [];
        if (record is not null && boards.Length > 0)
            boardImg.Sprite = boards[Math.Clamp(record.currentTier, 0, boards.Length - 1)];
        weaponName.Text = UtilitySC.StringTypeToName(type.ToString()).ToUpperInvariant();
        iconImg.Grey = boardImg.Grey = !unlocked;
        weaponName.Color = unlocked ? Color.White : Palette.Lilac;
        padlock.IfExists()?.Active = !unlocked;
    }

    public void UnlockWeapon(WeaponUpgradeSetting setting) => SetIcon(setting);

    public void SetNoneIcon() => type = WeaponType.None;

    public void SelectWeapon() => SelectWeapon2(true);

    public void SelectWeapon2(bool sound)
    {
        if (sound)
            Audio.PlayOneShotUiMixer(unlocked ? Audio.audioFiles.removeSouls : Audio.audioFiles.notEnoughSouls);
        frame.Active = true;
        CellMaker.maker.IfExists()?.OnSelectWeapon(this);
    }

    public void UnselectWeapon() => frame.Active = false;

    public void EnableEffect(bool menu) => frame.Active = true;

    public void SwitchEquipWeapon()
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.removeSouls);
        Menu.Instance.IfExists()?.ActiveEquipWeaponStore(type);
    }
}
