namespace Kettlebrawl.Economy;

/// <summary>The one way in which souls are gained and spent. The item type and id label a change for analytics.</summary>
public sealed class SoulsHandler : CurrencyHandler
{
    public Label? soulsText;
    public ParticleEmitter? plateAddSoulsEffect;

    /// <summary>Raised whenever the counter has been refreshed.</summary>
    public event Action? UpdateSouls;

    protected override ref int Balance => ref Record.souls;
    protected override float CountTime => GlobalController.instance.gameSettings.soulAnimationTime;
    protected override Label? Counter => soulsText;
    protected override ParticleEmitter? GainEffect => plateAddSoulsEffect;

    /// <returns>False when the player cannot pay.</returns>
    public bool AddSouls(int soulsToAdd, string itemType, string itemId, bool setAnalytic = true)
    {
        if (!Accept(soulsToAdd, itemType, itemId, setAnalytic))
            return false;
        Apply(soulsToAdd);
        FinishCount();
        if (soulsToAdd > 0)
            PlayGainEffect();
        return true;
    }

    /// <returns>False when the player cannot pay, which opens the shop.</returns>
    public bool AddSoulsAnimation(int soulsToAdd, string itemType, string itemId, bool setAnalytic = true)
    {
        if (!Accept(soulsToAdd, itemType, itemId, setAnalytic))
        {
            Shop?.OpenShopToSoul();
            return false;
        }
        ApplyCounting(soulsToAdd);
        return true;
    }

    /// <summary>A plain payment, without sound, analytics or shop.</summary>
    public void BuyForSouls(int priceAmount, Action callback)
    {
        if (Balance < priceAmount)
        {
            AppDebug.LogWarning("Sorry! You don't have enough Souls to buy this item!!!");
            return;
        }
        Balance -= priceAmount;
        Record.SaveToDefaultPath();
        callback();
        SetSoulsText();
    }

    public void SetSoulsText()
    {
        if (!UtilitySC.isTutorial)
            ShowBalance(UpdateSouls);
    }

    public void SetSoulsStatistic(int souls, string itemType, string itemId, bool setAnalytic)
    {
        if (setAnalytic)
            GA.AddSouls(souls, itemType, itemId);
    }

    protected override void Refresh() => SetSoulsText();

    protected override SoundClip? SoundOf(bool gain) => gain ? Audio.audioFiles.addSouls : Audio.audioFiles.removeSouls;

    private bool Accept(int change, string itemType, string itemId, bool setAnalytic)
    {
        if (!CanAfford(change))
        {
            AppDebug.Log("not enough souls");
            Audio.NoSouls();
            return false;
        }
        SetSoulsStatistic(change, itemType, itemId, setAnalytic);
        return true;
    }
}
