namespace Kettlebrawl.Economy;

/// <summary>What the currencies have in common: a balance that is never overdrawn, and a counter that follows it.</summary>
public abstract class CurrencyHandler : Component
{
    /// <summary>Share of the count-up after which a gain's effect plays.</summary>
    private const float EffectDelay = 0.25f;

    protected static BigShopSC? Shop => BigShopSC.instance.IfExists();

    protected abstract ref int Balance { get; }

    /// <summary>Real seconds that a count-up takes.</summary>
    protected abstract float CountTime { get; }

    protected abstract Label? Counter { get; }

    protected abstract ParticleEmitter? GainEffect { get; }

    protected override void OnStart() => Refresh();

    /// <summary>Shows the balance and tells the listeners.</summary>
    protected abstract void Refresh();

    protected abstract SoundClip? SoundOf(bool gain);

    protected bool CanAfford(int change) => (long)Balance + change >= 0;

    /// <summary>Changes the balance, with its sound, and saves.</summary>
    protected void Apply(int change)
    {
        if (change != 0)
            Audio.PlayOneShotUiMixer(SoundOf(gain: change > 0));
        Balance = (int)Math.Min((long)Balance + change, int.MaxValue);
        Record.SaveToDefaultPath();
    }

    /// <summary>Applies a change at once and lets the counter run up to it, in place of any earlier count-up.</summary>
    protected void ApplyCounting(int change, Action? counted = null)
    {
        StopSequences();
        int from = Balance;
        Apply(change);
        if (!Node.ActiveInScene)
        {
            FinishCount(counted);
            return;
        }
        Run(CountUp(from, Balance, counted));
        if (change > 0)
            Run(PlayEffectSoon());
    }

    protected void ShowBalance(Action? listeners)
    {
        if (!Counter.Exists())
            return;
        Counter.Text = Amounts.Format(Balance);
        listeners?.Invoke();
    }

    protected void PlayGainEffect() => GainEffect.IfExists()?.Play();

    protected void FinishCount(Action? counted = null)
    {
        Refresh();
        Shop?.UpdateCanvas();
        counted?.Invoke();
    }

    private IEnumerable<Wait> CountUp(int from, int to, Action? counted)
    {
        for (double fraction = 0; fraction < 1; )
        {
            fraction = Math.Min(fraction + Time.RealDelta / CountTime, 1);
            Counter.IfExists()?.Text = Amounts.Format((long)Math.Round(double.Lerp(from, to, fraction)));
            yield return Wait.Frame;
        }
        FinishCount(counted);
    }

    private IEnumerable<Wait> PlayEffectSoon()
    {
        yield return Wait.Seconds(EffectDelay * CountTime);
        PlayGainEffect();
    }
}
