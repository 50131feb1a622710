namespace Kettlebrawl.Economy;

/// <summary>Adds energy, which the player record keeps within its bounds. Energy does not come back with time.</summary>
public sealed class EnergyHandler : Component
{
    private const int FullEnergy = 5;

    public ParticleEmitter? energyAddEffect;

    /// <summary>Does nothing while energy is full.</summary>
    public void AddEnergyFixed(int amount)
    {
        if (Record.Energy < FullEnergy)
            AddEnergyRouletteAndDaily(amount);
    }

    /// <summary>A prize is celebrated even when there is no room for it.</summary>
    public void AddEnergyRouletteAndDaily(int amount)
    {
        Record.Energy += amount;
        Record.SaveToDefaultPath();
        PlayEffect();
        AudioManager.instance.PlayOneShotUiMixer(AudioManager.instance.audioFiles.addEnergy);
    }

    public void PlayEffect()
    {
        energyAddEffect.IfExists()?.Stop();
        energyAddEffect.IfExists()?.Play();
    }
}
