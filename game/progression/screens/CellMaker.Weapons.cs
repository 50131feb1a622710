/*
 * Builds one icon for each gun in the upgrade design, shows the chosen gun in the detail area,
 * equips it when it is unlocked, and runs purchases. Icons must exist before a gun can be looked
 * up, so opening the panel spawns them first. A selection sets the shown gun and its icon, which
 * the purchase methods then read. Purchases run as a timed routine behind one busy flag and end by
 * refreshing the icons and the detail area from the records.
 */
namespace CharacterStore;

// The weapon panel: the player's guns in a row, and the chosen one's level, tier, fields and prices.
public sealed partial class CellMaker
{
    /// <summary>Seconds after a purchase before the panel shows the new state.</summary>
    private const float PurchaseSettle = 0.5f;

    /// <summary>Seconds after that before another purchase is taken.</summary>
    private const float PurchaseCooldown = 0.1f;

    /// <summary>The weapon panel's slide.</summary>
    public StoreAnimationHandler? weaponHandler;

    /// <summary>Makes one gun icon in a container; without it the panel has no icons.</summary>
    public Func<Widget, WeaponEquipIconSC>? weaponIcon;

    public Widget[] ListWPTran = [];
    public List<WeaponEquipIconSC> ListWeapon = [];
    public ScrollView? weaponScroll;

    /// <summary>The boards behind the guns, by upgrade tier 0 to 3.</summary>
    public Sprite[] weaponBoxSprites = [];

    public bool weaponSpawned;

    public WeaponType selectedWeapon = WeaponType.None;
    public WeaponEquipIconSC? currentItem;

    /// <summary>A purchase is under way.</summary>
    public bool isUpgrading;

    public WeaponPanelView? weaponView;

    /// <summary>Raised by the upgrades menu with each gun it unlocks.</summary>
    public static event Action<WeaponUpgradeSetting>? OnUnlockWeapon;

    private static UpgradeSettings Design => UpgradeSettings.Design;

    public static void RaiseUnlockWeapon(WeaponUpgradeSetting setting) => OnUnlockWeapon?.Invoke(setting);

    protected override void OnActivated() => OnUnlockWeapon += UnlockWeapon;

    protected override void OnDeactivated()
    {
        OnUnlockWeapon -= UnlockWeapon;
        // Closing the store also writes the equipped gun into the shown hero's record, subject to
        // the ownership checks made there.
        SaveCurrentCharacterWeapon();
    }

    public void SpawnEquipWeapons()
    {
        // Opening the store and opening the panel both call this, so the flag keeps the icons from
        // being made twice. A return for a missing factory or container leaves the flag unset, and
        // a later call can still build them.
        if (weaponSpawned || weaponIcon is null || ListWPTran.Length == 0)
            return;
        weaponSpawned = true;
        WeaponUpgradeSetting[] settings = Design.weaponUpgrades;
        for (int i = 0; i < settings.Length; i++)
        {
            // Icons are dealt round-robin: with three containers, the fifth gun (i = 4) goes into
            // container 1.
            WeaponEquipIconSC icon = weaponIcon(ListWPTran[i % ListWPTran.Length]);
            icon.SetIcon(settings[i]);
            ListWeapon.Add(icon);
        }
    }

    public WeaponEquipIconSC? GetWeaponItem(WeaponType weapon) => ListWeapon.Find(icon => icon.type == weapon);

    /// <summary>Hero panel out, weapon panel in, on the given gun.</summary>
    public void ActiveEquippedWeapon(WeaponType weapon)
    {
        charHandler?.DeactivateStore();
        weaponHandler?.ActivateStore();
        SpawnEquipWeapons();
        // None means no particular gun was asked for, so the panel opens on the equipped one.
        if (weapon is WeaponType.None)
            weapon = Record.equippedGun;
        if (GetWeaponItem(weapon) is { } icon)
            icon.SelectWeapon2(false);
        store.Figure?.PlayHeroGunAnim(weapon);
        SnapToEquipWeapon(weapon);
    }

    public void OnSelectWeapon(WeaponEquipIconSC icon)
    {
        SetEquippedWeaponData(icon.type);
        // The detail method returns early when there is no view or no setting, so an unlocked gun
        // is equipped here as well.
        if (icon.unlocked)
            Record.equippedGun = icon.type;
        foreach (WeaponEquipIconSC other in ListWeapon)
            if (other != icon)
                other.UnselectWeapon();
    }

    /// <summary>Shows a gun in the detail area; choosing an owned one equips it.</summary>
    public void SetEquippedWeaponData(WeaponType weapon)
    {
        selectedWeapon = weapon;
        currentItem = GetWeaponItem(weapon);
        if (currentItem?.weaponSetting is not { } setting || weaponView is null)
            return;
        WeaponUpgradeData record = UpgradesData.Instance.localPlayer.Of(weapon);
        weaponView.Show(setting, record, currentItem.unlocked);
        // A locked gun is only shown: the equipped gun and the figure stay as they were.
        if (currentItem.unlocked)
        {
            Record.equippedGun = weapon;
            store.Figure?.PlayHeroGunAnim(weapon);
            store.Figure?.SetEquipWeapon(weapon);
        }
    }

    public void SetWeaponTierStar(int tier) => weaponView?.SetStars(tier);

    public void UpgradeByGold() => StartPurchase(menu => menu.BuyCoinsButton);

    public void UpgradeBySoul() => StartPurchase(menu => menu.BuySoulsButton);

    public void UnlockByGold() => StartUnlock(0);

    public void UnlockBySoul() => StartUnlock(1);

    public void ShowPreview() =>
        Corvanth
            .Upgrades.UpgradesMenu.instance.IfExists()
            ?.ShowPreview(selectedWeapon is WeaponType.None ? WeaponType.CrocodileGun : selectedWeapon);

    /// <summary>The upgrades screen on the gun shown.</summary>
    public void OnWeaponClick()
    {
        if (selectedWeapon is not WeaponType.None)
            Corvanth.Upgrades.UpgradesMenu.instance.IfExists()?.OpenUpgrades(selectedWeapon, true);
    }

    /// <summary>
    /// The icons are set again before the detail area, because that area takes the unlocked state
    /// from the gun's icon.
    /// </summary>
    public void OnBuyWeaponItem()
    {
        foreach (WeaponEquipIconSC icon in ListWeapon)
            if (icon.weaponSetting is { } setting)
                icon.SetIcon(setting);
        if (selectedWeapon is not WeaponType.None)
            SetEquippedWeaponData(selectedWeapon);
    }

    /// <summary>The hero on show takes up the gun its record carries.</summary>
    public void OnCharacterWeaponActive()
    {
        if (GetHeroCharacter(Record.selectedType) is not { } entry || ListWeapon.Count == 0)
            return;
        WeaponType gun = entry.data.equipedWeapon;
        if (gun is WeaponType.None)
            return;
        // The record's gun is equipped only for an unlocked hero and an unlocked icon. Otherwise
        // the figure still plays that gun's animation and the row still scrolls to it, while the
        // equipped gun stays unchanged.
        if (entry.isUnlocked && GetWeaponItem(gun) is { unlocked: true } icon)
        {
            icon.SelectWeapon2(false);
            Record.equippedGun = gun;
        }
        store.Figure?.PlayHeroAnim(gun);
        SnapToEquipWeapon(gun);
    }

    public void SnapToEquipWeapon(WeaponType weapon)
    {
        if (GetWeaponItem(weapon) is { } icon && weaponScroll.Exists())
            weaponScroll.Reveal(icon.Node.Widget!);
    }

    public void DisableWeaponForTut()
    {
        foreach (WeaponEquipIconSC icon in ListWeapon)
            icon.Node.Get<Button>()?.Interactable = icon.type == WeaponType.CrocodileGun;
    }

    public void UnlockWeapon(WeaponUpgradeSetting setting) => Run(UnlockWhenReady(setting));

    /// <summary>
    /// An unlock can be raised while the icon list is still empty, as during a rebuild, so it waits
    /// for the icons rather than being lost.
    /// </summary>
    private IEnumerable<Wait> UnlockWhenReady(WeaponUpgradeSetting setting)
    {
        yield return Wait.Until(() => ListWeapon.Count > 0);
        GetWeaponItem(setting.type)?.UnlockWeapon(setting);
    }

    private void StartPurchase(Func<Corvanth.Upgrades.UpgradesMenu, Action<WeaponUpgradeSetting, int>> buy)
    {
        // Taps during a running purchase are dropped, not queued; the purchase routine clears the
        // flag at its end.
        if (isUpgrading)
            return;
        isUpgrading = true;
        Run(
            Purchase(setting =>
            {
                int level = UpgradesData.Instance.localPlayer.Of(setting.type).realLevel;
                // The current level is the index into the price list, held within its bounds: with
                // 10 prices, level 12 takes the price at index 9.
                int price = Design.GetUpgradePrice(Math.Clamp(level, 0, Design.ListUpgradePrice.Length - 1)).price;
                if (Corvanth.Upgrades.UpgradesMenu.instance.IfExists() is { } menu)
                    buy(menu)(setting, price);
            })
        );
    }

    /// <summary>
    /// The index tells the upgrades menu which currency was tapped: 0 comes from the gold button, 1
    /// from the soul button.
    /// </summary>
    private void StartUnlock(int index)
    {
        if (isUpgrading)
            return;
        isUpgrading = true;
        Run(Purchase(setting => Corvanth.Upgrades.UpgradesMenu.instance.IfExists()?.UnlockWeapon(setting, index)));
    }

    /// <summary>
    /// Payment is taken at the end of the frame, from the icon that is current then. With no
    /// current gun nothing is paid, but the waits still run so that the flag is released. The flag
    /// therefore stays set for about 0.6 seconds after payment.
    /// </summary>
    private IEnumerable<Wait> Purchase(Action<WeaponUpgradeSetting> pay)
    {
        yield return Wait.EndOfFrame;
        if (currentItem?.weaponSetting is { } setting)
            pay(setting);
        yield return Wait.Seconds(PurchaseSettle);
        OnBuyWeaponItem();
        yield return Wait.Seconds(PurchaseCooldown);
        isUpgrading = false;
    }
}
