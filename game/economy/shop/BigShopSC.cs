namespace Kettlebrawl.Economy;

/// <summary>
/// The shop: home of the currency handlers, whose balances it shows; souls exchanged for coins and for power points;
/// and energy for coins or souls. Other screens open it on the panel of whatever the player is short of.
/// </summary>
public sealed class BigShopSC : Component, IOneOfAKind<BigShopSC>
{
    /// <summary>Souls paid and coins received.</summary>
    public static readonly IReadOnlyDictionary<int, int> CoinExchange = new Dictionary<int, int>
    {
        [5] = 100,
        [50] = 1200,
        [500] = 15000,
    };

    /// <summary>Souls paid and power points received; 3 and 5 souls both buy 25.</summary>
    public static readonly IReadOnlyDictionary<int, int> PointExchange = new Dictionary<int, int>
    {
        [3] = 25,
        [5] = 25,
        [10] = 120,
    };

    public static BigShopSC? instance => OneOfAKind<BigShopSC>.Current;

    public required CoinsHandler coinshandler;
    public required SoulsHandler soulsHandler;
    public required PowerPointHandler powerHandler;

    public Page? bigStore;
    public ScrollView? scroll;
    public Widget? goldRect;
    public Widget? soulRect;
    public Widget? powerPointRect;
    public Widget? energyRect;
    public Toast? toast;
    public Pill? powerPill;

    /// <summary>The shop's own counters of coins and souls, which follow the handlers.</summary>
    public Pill? coinText;

    public Pill? soulText;

    public bool AddCoins(int coin, string itemType, string itemId) =>
        coinshandler.AddCoinsAnimation(coin, itemType, itemId, setAnalytic: true);

    public bool AddSouls(int soul, string itemType, string itemId) =>
        soulsHandler.AddSoulsAnimation(soul, itemType, itemId, setAnalytic: true);

    public bool AddPowerPoints(int point, string itemType, string itemId) =>
        powerHandler.AddPointAnimation(point, itemType, itemId, setAnalytic: true);

    /// <summary>Souls for coins, by the table; an amount the table does not hold buys nothing.</summary>
    public void ExchangeCoins(int soul)
    {
        if (!CoinExchange.TryGetValue(soul, out int coins))
            return;
        if (HoldsSouls(soul, "You don't have enough golds to buy this") && AddSouls(-soul, "Exchange", "IAPSouls"))
            AddCoins(coins, "Exchange", "IAPCoins");
    }

    /// <summary>Souls for power points, by the table; an amount the table does not hold buys nothing.</summary>
    public void ExchangePowerPoints(int soul)
    {
        if (!PointExchange.TryGetValue(soul, out int points))
            return;
        if (HoldsSouls(soul, "Not enough souls") && AddSouls(-soul, "Exchange", "IAPSouls"))
        {
            AddPowerPoints(points, "Exchange", "IAPPowerPoints");
            UpdatePowerPointText();
        }
    }

    /// <summary>Whether the player holds the souls for an exchange; if not, the shop turns to the souls with a note.</summary>
    private bool HoldsSouls(int soul, string note)
    {
        if (Record.souls >= soul)
            return true;
        OpenShopToSoul();
        AudioManager.instance.NoSouls();
        toast?.Show(note);
        return false;
    }

    public void OpenShopToGold() => Open(goldRect, "Gold");

    public void OpenShopToSoul() => Open(soulRect, "Soul");

    public void OpenShopToPowerPoint() => Open(powerPointRect, "PowerPoints");

    public void OpenShopToGeneral() => Open(soulRect, "General");

    public void OpenShopToFlashSale() => Open(soulRect, "Sales");

    /// <summary>The power-point button: the power board in the menu, the shop elsewhere.</summary>
    public void OpenPowerPointUI()
    {
        if (UtilitySC.isMenu && PowerBoardSC.instance.IfExists() is { } board)
            board.ShowPowerPointUI(true);
        else
            OpenShopToPowerPoint();
    }

    public void CloseBigShop() => bigStore?.Close();

    public void UpdateCanvas() { }

    public void UpdatePowerPointText() => powerPill?.Amount = Record.powerPoint;

    public void UpdateCoinText() => coinText?.Amount = Record.points;

    public void UpdateSoulText() => soulText?.Amount = Record.souls;

    private void Open(Widget? panel, string name)
    {
        if (!InBattle())
        {
            bigStore?.Open();
            UpdatePowerPointText();
            UpdateCoinText();
            UpdateSoulText();
        }
        if (panel is not null && scroll is not null)
        {
            LayoutGroup.SettleAll();
            scroll.Reveal(panel, glide: false);
        }
        GA.OpenShop(name);
    }

    /// <summary>The shop does not switch panels while a battle is being played.</summary>
    private static bool InBattle() =>
        ResultsHandler.instance.IfExists() is { } results
        && (Record.playIndex >= 1 ? !results.gameOver : !(results.arcadeManager?.reviveSC?.isCallingRevive ?? false));

    protected override void OnActivated()
    {
        powerHandler.UpdatePowerPoint += UpdatePowerPointText;
        coinshandler.UpdateCoin += UpdateCoinText;
        soulsHandler.UpdateSouls += UpdateSoulText;
        UpdateCoinText();
        UpdateSoulText();
    }

    protected override void OnDeactivated()
    {
        powerHandler.UpdatePowerPoint -= UpdatePowerPointText;
        coinshandler.UpdateCoin -= UpdateCoinText;
        soulsHandler.UpdateSouls -= UpdateSoulText;
    }
}
