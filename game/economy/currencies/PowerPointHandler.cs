namespace Kettlebrawl.Economy;

/// <summary>The one way in which the player's power points are gained and spent.</summary>
public sealed class PowerPointHandler : CurrencyHandler
{
    public Label? pointText;
    public ParticleEmitter? plateEffect;

    /// <summary>Raised whenever the counter has been refreshed.</summary>
    public event Action? UpdatePowerPoint;

    protected override ref int Balance => ref Record.powerPoint;
    protected override float CountTime => GlobalController.instance.gameSettings.coinAnimationTime;
    protected override Label? Counter => pointText;
    protected override ParticleEmitter? GainEffect => plateEffect;

    /// <summary>A change is reported when its count-up ends, whatever <paramref name="setAnalytic"/> says.</summary>
    /// <returns>False when the player cannot pay.</returns>
    public bool AddPointAnimation(int pointToAdd, string itemType, string itemId, bool setAnalytic = true)
    {
        if (!CanAfford(pointToAdd))
        {
            Audio.NoCoins();
            return false;
        }
        ApplyCounting(pointToAdd, counted: () => SetStatistic(pointToAdd, itemType, itemId, setAnalytic: true));
        return true;
    }

    public void SetPointText() => ShowBalance(UpdatePowerPoint);

    public void SetStatistic(int amount, string itemType, string itemId, bool setAnalytic)
    {
        if (setAnalytic)
            GA.AddPowerPoints(amount, itemType, itemId);
    }

    protected override void Refresh() => SetPointText();

    protected override SoundClip? SoundOf(bool gain) => gain ? Audio.audioFiles.addCoins : Audio.audioFiles.removeCoins;
}
