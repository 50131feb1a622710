namespace Kettlebrawl.Economy;

/// <summary>The energy offers of the shop: energy for coins or for souls, never beyond a full bar.</summary>
public sealed class BuyCoinsEnergy : Component
{
    public enum BuyEnergyButtonType
    {
        coins,
        souls,
        video,
    }

    /// <summary>One offer: its price and the energy it gives.</summary>
    public sealed class BuyEnergyButtonSetup
    {
        public BuyEnergyButtonType type;
        public int priceInt;
        public int energyAmountInt;
        public KitButton? buyButton;
    }

    public BuyEnergyButtonSetup[] offers = [];
    public Label? energyText;
    public Toast? toast;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>The offers can be pressed only while energy is short of full.</summary>
    public void SetAllButtons()
    {
        foreach (BuyEnergyButtonSetup offer in offers)
            offer.buyButton?.Interactable = Record.Energy < PlayerGlobalSettings.MaxEnergy;
        energyText?.Text = $"{Record.Energy}/{PlayerGlobalSettings.MaxEnergy}";
    }

    /// <summary>Charges the price and gives the offer's energy; nothing while full or when the player is short.</summary>
    public bool Buy(BuyEnergyButtonSetup offer)
    {
        if (Record.Energy >= PlayerGlobalSettings.MaxEnergy)
            return false;
        bool paid = offer.type switch
        {
            BuyEnergyButtonType.coins => Charge(offer, coins: true),
            BuyEnergyButtonType.souls => Charge(offer, coins: false),
            _ => false,
        };
        if (paid)
        {
            Record.Energy += offer.energyAmountInt;
            Record.SaveToDefaultPath();
            AudioManager.instance.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addEnergy);
            energyText.IfExists()?.Pop();
        }
        SetAllButtons();
        return paid;
    }

    private static bool Charge(BuyEnergyButtonSetup offer, bool coins)
    {
        int balance = coins ? Record.points : Record.souls;
        if (balance < offer.priceInt)
        {
            if (coins)
            {
                AudioManager.instance.NoCoins();
                BigShopSC.instance.IfExists()?.OpenShopToGold();
            }
            else
            {
                AudioManager.instance.NoSouls();
                BigShopSC.instance.IfExists()?.OpenShopToSoul();
            }
            return false;
        }
        return coins
            ? Wallet.AddCoins(-offer.priceInt, offer.type.ToString(), "BuyEnergy")
            : Wallet.AddSouls(-offer.priceInt, offer.type.ToString(), "BuyEnergy");
    }

    protected override void OnActivated() => SetAllButtons();
}
