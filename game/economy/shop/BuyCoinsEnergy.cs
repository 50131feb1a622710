namespace Kettlebrawl.Economy;

/// <summary>
/// The energy offers of the shop: energy for coins, for souls, or for a video, never beyond a full bar. Where no
/// video can be shown, the video offer is sold for coins instead.
/// </summary>
public sealed class BuyCoinsEnergy : Component
{
    /// <summary>Coins that the video offer costs while no video can be offered.</summary>
    public const int VideoFallbackPrice = 1000;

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

    /// <summary>What pours the bought energy into the player's bar.</summary>
    public required EnergyHandler energyHandler;
    public Label? energyText;
    public Toast? toast;

    /// <summary>The energy level's picture, drawn brimming once the bar is full.</summary>
    public Image? bloodAnim;

    private static bool Full => Record.Energy >= PlayerGlobalSettings.MaxEnergy;

    /// <summary>The offers can be pressed only while energy is short of full.</summary>
    public void SetAllButtons()
    {
        foreach (BuyEnergyButtonSetup offer in offers)
            SetButtons(offer);
        energyText?.Text = $"{Record.Energy}/{PlayerGlobalSettings.MaxEnergy}";
        SetBloodAnim();
    }

    /// <summary>Binds an offer's button to its way of paying; a video offer shows coins while no video can be had.</summary>
    public void SetButtons(BuyEnergyButtonSetup offer)
    {
        if (offer.buyButton is not { } button)
            return;
        button.Clicked = () => Buy(offer);
        if (offer.type == BuyEnergyButtonType.video)
        {
            bool video = AdsModel.Instance.corvanthAd.CanClickAds();
            button.Text = video ? "FREE" : Amounts.Format(VideoFallbackPrice);
            button.Icon = video ? Icons.Play : Icons.Coin;
        }
        button.Interactable = !Full;
    }

    /// <summary>Buys an offer by its way of paying. False while full, when the player is short, or while a video plays.</summary>
    public bool Buy(BuyEnergyButtonSetup offer) =>
        offer.type switch
        {
            BuyEnergyButtonType.coins => BuyEnergyByCoins(offer, offer.priceInt),
            BuyEnergyButtonType.souls => BuyEnergyBySouls(offer, offer.priceInt),
            _ when AdsModel.Instance.corvanthAd.CanClickAds() => BuyEnergyByVideo(offer),
            _ => BuyEnergyByCoins(offer, VideoFallbackPrice),
        };

    public bool BuyEnergyByCoins(BuyEnergyButtonSetup offer, int price)
    {
        if (Full)
            return false;
        if (Record.points < price)
        {
            AudioManager.instance.NoCoins();
            BigShopSC.instance.IfExists()?.OpenShopToGold();
            SetAllButtons();
            return false;
        }
        return Paid(offer, Wallet.AddCoins(-price, offer.type.ToString(), "BuyEnergy"));
    }

    public bool BuyEnergyBySouls(BuyEnergyButtonSetup offer, int price)
    {
        if (Full)
            return false;
        if (Record.souls < price)
        {
            AudioManager.instance.NoSouls();
            BigShopSC.instance.IfExists()?.OpenShopToSoul();
            SetAllButtons();
            return false;
        }
        return Paid(offer, Wallet.AddSouls(-price, offer.type.ToString(), "BuyEnergy"));
    }

    /// <summary>The energy comes when the video has been watched to its end.</summary>
    public bool BuyEnergyByVideo(BuyEnergyButtonSetup offer)
    {
        if (Full)
            return false;
        AdsModel.Instance.ShowVideoForReward(() => Paid(offer, true));
        return false;
    }

    /// <summary>The bar brims while energy is full.</summary>
    public void SetBloodAnim()
    {
        if (bloodAnim is { } level && level.Node.ActiveInScene)
            level.Color = Full ? Palette.Gold : Color.White;
    }

    /// <summary>The energy level sparkles as energy pours in.</summary>
    public void PlayParticles()
    {
        energyText.IfExists()?.Pop();
        bloodAnim.IfExists()?.Pop();
    }

    private bool Paid(BuyEnergyButtonSetup offer, bool charged)
    {
        if (charged)
        {
            energyHandler.AddEnergyFixed(offer.energyAmountInt);
            PlayParticles();
        }
        SetAllButtons();
        return charged;
    }

    protected override void OnActivated() => SetAllButtons();
}
