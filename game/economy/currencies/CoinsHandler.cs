namespace Kettlebrawl.Economy;

/// <summary>The one way in which coins are gained and spent. The item type and id label a change for analytics.</summary>
public sealed class CoinsHandler : CurrencyHandler
{
    public Label? coinsText;
    public ParticleEmitter? plateAddCoinsEffect;

    /// <summary>Raised whenever the counter has been refreshed.</summary>
    public event Action? UpdateCoin;

    protected override ref int Balance => ref Record.points;
    protected override float CountTime => GlobalController.instance.gameSettings.coinAnimationTime;
    protected override Label? Counter => coinsText;
    protected override ParticleEmitter? GainEffect => plateAddCoinsEffect;

    /// <returns>False when the player cannot pay, which opens the shop. Likewise with the count-up.</returns>
    public bool AddCoins(
        int coinsToAdd,
        string itemType,
        string itemId,
        bool playEffect = true,
        bool setAnalytic = true
    )
    {
        if (!Accept(coinsToAdd, itemType, itemId, setAnalytic))
            return false;
        Apply(coinsToAdd);
        FinishCount();
        if (playEffect)
            PlayGainEffect();
        return true;
    }

    public bool AddCoinsAnimation(int coinsToAdd, string itemType, string itemId, bool setAnalytic = true)
    {
        if (!Accept(coinsToAdd, itemType, itemId, setAnalytic))
            return false;
        ApplyCounting(coinsToAdd);
        return true;
    }

    public void SetCoinsText() => ShowBalance(UpdateCoin);

    /// <summary>Reports a gain. Spending is never reported.</summary>
    public void SetCoinsStatistic(int amount, string itemType, string itemId, bool setAnalytic)
    {
        if (amount <= 0)
            return;
        if (PlayFabStats.instance.IfExists() is { } stats)
        {
            stats.IncrementLocalStat(StatName.coinsGot, amount, updateNow: true);
            stats.ShowNewAchievements();
        }
        if (setAnalytic)
            GA.AddCoins(amount, itemType, itemId);
    }

    protected override void Refresh() => SetCoinsText();

    protected override SoundClip? SoundOf(bool gain) => gain ? Audio.audioFiles.addCoins : Audio.audioFiles.removeCoins;

    private bool Accept(int change, string itemType, string itemId, bool setAnalytic)
    {
        if (!CanAfford(change))
        {
            Audio.NoCoins();
            Shop?.OpenShopToGold();
            AppDebug.Log("not enough coins");
            return false;
        }
        SetCoinsStatistic(change, itemType, itemId, setAnalytic);
        return true;
    }
}
