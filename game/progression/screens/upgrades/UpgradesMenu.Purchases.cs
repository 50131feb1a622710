namespace Corvanth.Upgrades;

// Unlocking, upgrading and equipping guns. Every price is checked before anything is charged, nothing is bought
// unless all of it was paid, and the purchase is stored together with the payment.
public sealed partial class UpgradesMenu
{
    private const string ItemType = "Weapon";

    private static CoinsHandler? Coins => BigShopSC.instance.IfExists()?.coinshandler ?? Scenes.Find<CoinsHandler>();

    private static SoulsHandler? Souls => BigShopSC.instance.IfExists()?.soulsHandler ?? Scenes.Find<SoulsHandler>();

    /// <summary>Unlocks a gun for its price: <paramref name="index"/> 0 is the coin button, 1 the soul button.</summary>
    public void UnlockWeapon(WeaponUpgradeSetting setting, int index)
    {
        if (UpgradesData.Instance.GetUpgradeData(setting.type, true) is { unlocked: true, trialTime.Ticks: 0 })
            return;
        if (!CanPay(setting.GoldPrice, setting.SoulPrice))
            return;
        if (!Pay(setting.GoldPrice, setting.SoulPrice, setting.type.ToString()))
            return;
        UpgradesData.Instance.UnlockWeapon(setting.type);
        if (UtilitySC.SceneName.Contains(UtilitySC.MenuScene))
            CellMaker.RaiseUnlockWeapon(setting);
        SetUnlockWeapon(setting);
        RefillCells(setting.type);
    }

    /// <summary>Gives a gun for nothing, as a reward; a gun already owned stays as it is.</summary>
    public static void UnLockWeapon(WeaponType type)
    {
        if (
            type is WeaponType.None
            || UpgradesData.Instance.GetUpgradeData(type, true) is { unlocked: true, trialTime.Ticks: 0 }
        )
            return;
        WeaponUpgradeSetting setting = UpgradeSettings.Design.GetUpgradeSettings(type);
        UpgradesData.Instance.UnlockWeapon(type);
        if (UtilitySC.SceneName.Contains(UtilitySC.MenuScene))
            CellMaker.RaiseUnlockWeapon(setting);
        if (instance.IfExists() is { } menu)
        {
            menu.SetUnlockWeapon(setting);
            menu.RefillCells(type);
        }
    }

    /// <summary>One upgrade step of a gun for coins.</summary>
    public void BuyCoinsButton(WeaponUpgradeSetting setting, int price) => BuyStep(setting, price, souls: false);

    /// <summary>One upgrade step of a gun for souls.</summary>
    public void BuySoulsButton(WeaponUpgradeSetting setting, int price) => BuyStep(setting, price, souls: true);

    /// <summary>Makes the gun the one the player fights with.</summary>
    public void EquippedWeapon(WeaponUpgradeSetting setting)
    {
        if (!UpgradesData.Instance.CheckUnlockWeapon(setting.type))
            return;
        Audio.PlayOneShotUiMixer(Audio.audioFiles.addRewardForAchievement);
        Record.equippedGun = setting.type;
        Record.SaveToDefaultPath();
        view?.ShowEquipped(true);
        foreach (UpgradeIcon cell in ListUpgradeIcon)
            cell.SetEquippedItem();
        CellMaker.maker.IfExists()?.OnBuyWeaponItem();
    }

    private void BuyStep(WeaponUpgradeSetting setting, int price, bool souls)
    {
        WeaponUpgradeData record = UpgradesData.Instance.localPlayer.Of(setting.type);
        if (!record.isUnlocked || record.IsComplete)
            return;
        int balance = souls ? Record.souls : Record.points;
        if (!CanPay(souls ? 0 : price, souls ? price : 0))
            return;
        Audio.PlayOneShotUiMixer(Audio.audioFiles.click);
        if (!Pay(souls ? 0 : price, souls ? price : 0, setting.type.ToString()))
            return;
        UpgradesData.Instance.Upgrade(setting.type, out WeaponUpgradeField id);
        lastWeaponUpgrade = setting.type;
        SetRP(setting, true);
        ShowNewUpgrade(id);
        GA.UpgradeGun(
            setting.type.ToString(),
            record.level,
            record.currentTier,
            balance - price,
            price,
            souls ? "Soul" : "Coin"
        );
    }

    /// <summary>Opens the shop on the first currency that falls short.</summary>
    private static bool CanPay(int coins, int souls)
    {
        if (coins > 0 && Record.points < coins)
        {
            Audio.NoCoins();
            BigShopSC.instance.IfExists()?.OpenShopToGold();
            return false;
        }
        if (souls > 0 && Record.souls < souls)
        {
            Audio.PlayOneShotUiMixer(Audio.audioFiles.notEnoughSouls);
            BigShopSC.instance.IfExists()?.OpenShopToSoul();
            return false;
        }
        return true;
    }

    /// <summary>Charges both prices, or neither: a refused second charge gives the first back.</summary>
    private static bool Pay(int coins, int souls, string gun)
    {
        CoinsHandler? coinHandler = Coins;
        SoulsHandler? soulHandler = Souls;
        if ((coins > 0 && coinHandler is null) || (souls > 0 && soulHandler is null))
            return false;
        if (coins > 0 && !coinHandler!.AddCoinsAnimation(-coins, ItemType, gun))
            return false;
        if (souls > 0 && !soulHandler!.AddSoulsAnimation(-souls, ItemType, gun))
        {
            if (coins > 0)
                coinHandler!.AddCoins(coins, ItemType, gun, playEffect: false, setAnalytic: false);
            return false;
        }
        return true;
    }
}
