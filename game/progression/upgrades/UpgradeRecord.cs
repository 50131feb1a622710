namespace Corvanth.Upgrades;

/// <summary>
/// What a player has bought for one gun, shield or boost. Its values are bonuses on top of the kind's own. Each kind
/// of record declares all of its fields itself, since their order is that of the stored keys.
/// </summary>
public abstract class UpgradeRecord<TField>
    where TField : struct, Enum
{
    /// <summary>The value of <c>currentTier</c> once every tier is complete.</summary>
    public const int Tiers = 3;

    protected const float Tolerance = 0.0001f;

    /// <summary>Takes what is written to a field that does not exist.</summary>
    private float unknown;

    public bool IsComplete => CurrentTier >= Tiers;

    internal abstract ref int Level { get; }
    internal abstract ref int CurrentTier { get; }
    internal abstract UpgradeSetting<TField> Setting { get; }

    public float GetValue(TField kind) => Slot(kind);

    public void SetValue(TField kind, float value) => Slot(kind) = value;

    public void AddValue(TField kind, float value) => Slot(kind) += value;

    /// <summary>Whether the field has yet to reach its total for the current tier.</summary>
    public bool CanUpgradeField(TField kind) => Differs(GetValue(kind), Setting.TotalThrough(CurrentTier, kind));

    /// <summary>Sets each field that the tier lists to its total at the end of that tier.</summary>
    internal void SetEndTierValues(int tier)
    {
        foreach (UpgradeFieldData<TField> pair in Setting.Tier(tier).fields)
            SetValue(pair.field, Setting.TotalThrough(tier, pair.field));
    }

    /// <summary>Buys a step for the drawn field. It counts towards the tier only if the field had room for it.</summary>
    internal void TakeStep(TField kind)
    {
        UpgradeTier<TField> tier = Setting.Tier(CurrentTier);
        bool counts = tier.ValueNotNull(kind) && CanUpgradeField(kind);
        if (counts && ++Level >= tier.levelsToEndTier)
        {
            SetEndTierValues(CurrentTier);
            Level = 0;
            CurrentTier++;
        }
        else
            AddValue(kind, tier.GetFieldValue(kind) / tier.UpgradeK(kind));
    }

    /// <summary>Gives a bot's record the whole of the tier in which its level falls.</summary>
    internal void SetBotLevel(int botLevel, params TField[] untouched)
    {
        Level = botLevel;
        CurrentTier = Setting.CalculateTier(botLevel);
        foreach (TField kind in Enum.GetValues<TField>().Except(untouched))
            SetValue(kind, Setting.GetUpgradeValue(botLevel, kind));
    }

    /// <summary>Brings numbers from a file or a peer back to what the rules can work with.</summary>
    internal virtual void Repair()
    {
        Level = Math.Max(Level, 0);
        CurrentTier = Math.Clamp(CurrentTier, 0, Tiers);
        foreach (TField kind in Enum.GetValues<TField>().Where(kind => !float.IsFinite(GetValue(kind))))
            SetValue(kind, 0f);
    }

    protected abstract ref float Slot(TField kind);

    protected virtual bool Differs(float value, float total) =>
        MathF.Abs(MathF.Abs(value) - MathF.Abs(total)) > Tolerance;

    protected ref float UnknownSlot()
    {
        unknown = 0f;
        return ref unknown;
    }
}
