namespace Corvanth.Upgrades;

/// <summary>
/// The upgrades screen: every gun as a cell, and a panel for the chosen one that unlocks, equips and upgrades it.
/// The hero store and the offers open it on a gun, and give guns through it.
/// </summary>
public sealed partial class UpgradesMenu : Component, IOneOfAKind<UpgradesMenu>
{
    /// <summary>Seconds after a purchase completes the last tier before the completion view shows.</summary>
    private const float FinishedDelay = 1f;

    /// <summary>Seconds that the completion view stays.</summary>
    private const float FinishedSeconds = 3f;

    /// <summary>Seconds that the new-upgrade note stays.</summary>
    private const float NewUpgradeSeconds = 5f;

    /// <summary>Seconds that the right panel takes to come in or go.</summary>
    private const float RpAnimTime = 0.25f;

    /// <summary>Seconds of the right panel's entry again, when it shows another gun.</summary>
    private const float RpReplayTime = 0.3f;

    /// <summary>Pixels right of its place where the right panel waits while it is out.</summary>
    private const float RpStartX = 820f;

    /// <summary>Pixels from which the right panel's content comes in again for another gun.</summary>
    private const float RpReplayX = 140f;

    public static UpgradesMenu? instance => OneOfAKind<UpgradesMenu>.Current;

    public required Page page;

    /// <summary>Makes one cell in the grid.</summary>
    public required Func<UpgradeIcon> weaponIcon;

    public UpgradesMenuView? view;

    /// <summary>The chosen gun's panel, which comes in from the right with the first gun chosen.</summary>
    public Widget? rightPanel;

    public List<UpgradeIcon> ListUpgradeIcon = [];
    public int selectedIndex = -1;
    public int lastSelected = -1;
    public int totalUpgrade;
    public bool rpOpened;
    public CurrentSetting currentSetting = CurrentSetting.WeaponSetting;
    public WeaponUpgradeSetting? currentWeaponSetting;

    /// <summary>The gun of the last purchase, until its completion view has shown.</summary>
    public WeaponType? lastWeaponUpgrade;

    public UpgradeSettings upgradeSettings => UpgradeSettings.Design;

    /// <summary>Up to this menu stage the preview is kept back: the player is still being shown the menu.</summary>
    private const int LastStageWithoutPreview = 5;

    public static bool IsOpen => instance.IfExists() is { page.Active: true };

    protected override void OnCreated()
    {
        PrepareCells();
    }

    /// <summary>Opens on a gun; on none, on the equipped one.</summary>
    public void OpenUpgrades(WeaponType type, bool rightPanel)
    {
        if (type is WeaponType.None)
            type = Record.equippedGun is WeaponType.None ? WeaponType.CrocodileGun : Record.equippedGun;
        page.Open();
        RefillCells(null);
        if (rightPanel)
            SetRP(upgradeSettings.GetUpgradeSettings(type), false);
        SnapToEquipWeapon(type);
    }

    public void CloseUpgrades()
    {
        if (!page.Active)
            return;
        PutRPAway();
        Audio.PlayOneShotUiMixer(Audio.audioFiles.backButton);
        page.Close();
        CellMaker.maker.IfExists()?.OnBuyWeaponItem();
    }

    /// <summary>Brings the right panel in from the right.</summary>
    public void OpenRP()
    {
        rpOpened = true;
        if (!rightPanel.Exists())
            return;
        rightPanel.Node.CancelTweens();
        if (!rightPanel.Active)
            rightPanel.Shift = new Vector2(RpStartX, 0f);
        rightPanel.Active = true;
        rightPanel.Alpha = 1f;
        Vector2 from = rightPanel.Shift;
        new Tween(rightPanel.Node, RpAnimTime, t => rightPanel.Shift = Vector2.Lerp(from, Vector2.Zero, t)).Eased(
            Ease.OutCubic
        );
    }

    /// <summary>The close button of the right panel: it slides out, and the grid is all that remains.</summary>
    public void CloseRP()
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.click);
        rpOpened = false;
        if (!rightPanel.Exists() || !rightPanel.Active)
            return;
        rightPanel.Node.CancelTweens();
        Vector2 from = rightPanel.Shift;
        var to = new Vector2(RpStartX, 0f);
        new Tween(rightPanel.Node, RpAnimTime, t => rightPanel.Shift = Vector2.Lerp(from, to, t))
            .Eased(Ease.In)
            .Then(PutRPAway);
    }

    /// <summary>Plays the right panel's entry again, for another gun.</summary>
    public void ResetRP()
    {
        if (!rightPanel.Exists() || !rightPanel.Active)
            return;
        rightPanel.Node.CancelTweens();
        new Tween(rightPanel.Node, RpReplayTime, t =>
        {
            rightPanel.Shift = new Vector2(RpReplayX * (1f - t), 0f);
            rightPanel.Alpha = 0.4f + 0.6f * t;
        }).Eased(Ease.OutCubic);
    }

    private void PutRPAway()
    {
        rpOpened = false;
        if (!rightPanel.Exists())
            return;
        rightPanel.Node.CancelTweens();
        rightPanel.Shift = new Vector2(RpStartX, 0f);
        rightPanel.Alpha = 1f;
        rightPanel.Active = false;
    }

    public void SnapToEquipWeapon(WeaponType type)
    {
        if (type is WeaponType.None)
            type = WeaponType.CrocodileGun;
        if (ListUpgradeIcon.Find(cell => cell.weaponType == type) is { } cell && view?.grid.Exists() == true)
            view.grid.Reveal(cell.Node.Widget!);
    }

    /// <summary>The right panel for a gun.</summary>
    public void SetRP(WeaponUpgradeSetting setting, bool sound)
    {
        if (sound)
            Audio.PlayOneShotUiMixer(Audio.audioFiles.click);
        int shown = Array.FindIndex(upgradeSettings.weaponUpgrades, entry => entry.type == setting.type);
        if (!rpOpened)
            OpenRP();
        else if (shown != lastSelected)
            ResetRP();
        currentSetting = CurrentSetting.WeaponSetting;
        currentWeaponSetting = setting;
        lastSelected = selectedIndex = shown;
        if (view is null)
            return;
        WeaponUpgradeData record = UpgradesData.Instance.localPlayer.Of(setting.type);
        view.previewButton.Active = Record.customMenu > LastStageWithoutPreview;
        view.ShowHead(setting, record);
        if (record.IsComplete && lastWeaponUpgrade == setting.type)
        {
            lastWeaponUpgrade = null;
            Reschedule(FinishedDelay, ShowFinished);
        }
        RefillCells(setting.type);
        SetUnlockWeapon(setting);
    }

    /// <summary>The lower part: equip for an owned gun, its prices for one that is not.</summary>
    public void SetUnlockWeapon(WeaponUpgradeSetting setting)
    {
        if (view is null || currentWeaponSetting?.type != setting.type)
            return;
        bool owned = UpgradesData.Instance.CheckUnlockWeapon(setting.type);
        view.ShowOwnership(setting, owned, Record.equippedGun == setting.type);
    }

    public void NextData() => Step(+1);

    public void PreviousData() => Step(-1);

    public void ShowNewUpgrade(WeaponUpgradeField field)
    {
        if (view is null)
            return;
        view.ShowNewUpgrade(upgradeSettings.GetTypeImage(field), upgradeSettings.GetTypeDesc(field) ?? "");
        Reschedule(NewUpgradeSeconds, SkipNewUpgrade);
    }

    public void SkipNewUpgrade() => view?.newUpgrade.IfExists()?.Active = false;

    public void ShowFinished()
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.addRewardForAchievement);
        view?.finished.IfExists()?.Active = true;
        After(FinishedSeconds, HideFinishedPanel);
    }

    public void HideFinishedPanel() => view?.finished.IfExists()?.Active = false;

    /// <summary>Opens the preview on a gun.</summary>
    public void ShowPreview(WeaponType type)
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.click);
        PreviewScene.instance.IfExists()?.ShowPreview(type);
    }

    /// <summary>The preview button of the panel: opens the preview on the panel's gun, or closes it.</summary>
    public void ShowPreview(bool open)
    {
        if (!open)
        {
            PreviewScene.instance.IfExists()?.ClosePreview();
            return;
        }
        if (currentWeaponSetting is { } setting)
            ShowPreview(setting.type);
    }

    /// <summary>Fills every cell again from the records, as a login may have brought other ones.</summary>
    public void RefreshIcons() => RefillCells(null);

    /// <summary>The guns that the player may still unlock.</summary>
    public List<WeaponType> GetLockWeapons() =>
        [
            .. upgradeSettings
                .weaponUpgrades.Select(entry => entry.type)
                .Where(type => !UpgradesData.Instance.CheckUnlockWeapon(type)),
        ];

    private void PrepareCells()
    {
        WeaponUpgradeSetting[] settings = upgradeSettings.weaponUpgrades;
        for (int i = 0; i < settings.Length; i++)
        {
            UpgradeIcon cell = weaponIcon();
            cell.index = i;
            cell.SetIconData(settings[i], upgradeSettings);
            WeaponUpgradeSetting setting = settings[i];
            ListUpgradeIcon.Add(cell);
            // A gun taken out of the design keeps its place in the list but is neither seen nor reached.
            if (setting.info.disabled)
            {
                cell.button.Interactable = false;
                cell.Node.Widget!.Active = false;
                continue;
            }
            cell.Clicked = () => SetRP(setting, true);
            totalUpgrade++;
        }
    }

    private void RefillCells(WeaponType? only)
    {
        foreach (UpgradeIcon cell in ListUpgradeIcon)
            if (only is null || cell.weaponType == only)
                cell.SetIconData(upgradeSettings.GetUpgradeSettings(cell.weaponType), upgradeSettings);
        foreach (UpgradeIcon cell in ListUpgradeIcon)
            cell.SetEquippedItem();
    }

    private void Step(int by)
    {
        WeaponUpgradeSetting[] settings = upgradeSettings.weaponUpgrades;
        if (totalUpgrade == 0)
            return;
        // Steps over guns taken out of the design, which have no cell to show.
        for (int tries = 0; tries < settings.Length; tries++)
        {
            selectedIndex = ((selectedIndex + by) % settings.Length + settings.Length) % settings.Length;
            if (!settings[selectedIndex].info.disabled)
                break;
        }
        SetRP(settings[selectedIndex], true);
    }
}
