namespace Corvanth.Upgrades;

/// <summary>What the upgrades of shields and of boosts have in common: their tuning and their prices.</summary>
public abstract class PickupUpgradeSetting<TField> : UpgradeSetting<TField>
    where TField : struct, Enum
{
    private const int CoinsPerStep = 10000;
    private const int SoulsPerStep = 2;

    public BoostData bdata => BoostData.Design;

    public int GetCoinPrice() => Owned.IsComplete ? int.MaxValue : info.coinPrice + ExtraPrice(CoinsPerStep);

    public int GetSoulsPrice() => info.soulsPrice + ExtraSouls(SoulsPerStep);

    /// <summary>Grows with every counted step.</summary>
    public int ExtraPrice(int perStep) =>
        Owned.IsComplete
            ? int.MaxValue
            : perStep * (Owned.Level + Enumerable.Range(0, Owned.CurrentTier).Sum(tier => Tier(tier).levelsToEndTier));

    /// <summary>Grows through the first tier only.</summary>
    public int ExtraSouls(int perStep) => perStep * (Owned.CurrentTier == 0 ? Owned.Level : tier1.levelsToEndTier);

    protected static float NoStartValue()
    {
        AppDebug.LogError("No properties for upgrade found. Return 0");
        return 0f;
    }
}
