namespace Corvanth.Upgrades;

/// <summary>What the three tiers of a gun, shield or boost are worth.</summary>
public abstract class UpgradeSetting<TField> : IValidated
    where TField : struct, Enum
{
    private const float Tolerance = 0.00001f;

    public UpgradeTier<TField> tier1 = UpgradeTier<TField>.Empty;
    public UpgradeTier<TField> tier2 = UpgradeTier<TField>.Empty;
    public UpgradeTier<TField> tier3 = UpgradeTier<TField>.Empty;
    public UpgradeMenuInfo info = new() { shopName = "" };

    /// <summary>The entry's place among the menu's cells: guns, then shields, then boosts.</summary>
    public int index { get; internal set; }

    public abstract Sprite icon { get; }

    /// <summary>The local player's record of this kind.</summary>
    protected abstract UpgradeRecord<TField> Owned { get; }

    /// <summary>Tier 0, 1 or 2; an empty tier for any other number.</summary>
    public UpgradeTier<TField> Tier(int tier) =>
        tier switch
        {
            0 => tier1,
            1 => tier2,
            2 => tier3,
            _ => UpgradeTier<TField>.Empty,
        };

    /// <summary>The field's bonus once tier 0, 1 or 2 is complete.</summary>
    public float TotalThrough(int tier, TField kind)
    {
        float total = 0f;
        for (int i = 0; i <= tier && i < UpgradeRecord<TField>.Tiers; i++)
            total += Tier(i).GetFieldValue(kind);
        return total;
    }

    public int CalculateTier(int level) =>
        level <= tier1.levelsToEndTier ? 0
        : level <= tier1.levelsToEndTier + tier2.levelsToEndTier ? 1
        : 2;

    /// <summary>The bonus at a level, counting the tier in which it falls as complete.</summary>
    public float GetUpgradeValue(int level, TField kind) => TotalThrough(CalculateTier(level), kind);

    /// <summary>The kind's own value, before any upgrade.</summary>
    public abstract float GetStartValue(TField kind);

    /// <summary>
    /// A menu row: the value, which jumps only when the tier's increment is reached, and the share of that increment
    /// which the player has bought.
    /// </summary>
    public (float Shown, float Progress) GetShopUpgradeValue(TField kind, int tier)
    {
        tier = tier is 0 or 1 ? tier : 2;
        float bought = Owned.GetValue(kind);
        float before = TotalThrough(tier - 1, kind);
        float after = TotalThrough(tier, kind);
        float reached = MathF.Abs(bought - after) < Tolerance ? after : before;
        float increment = Tier(tier).GetFieldValue(kind);
        return (AsShown(kind, GetStartValue(kind) + reached), increment == 0f ? 1f : (bought - before) / increment);
    }

    string? IValidated.Problem() =>
        tier1.fields.Count > 0
        && FieldsOf(tier1).SequenceEqual(FieldsOf(tier2))
        && FieldsOf(tier1).SequenceEqual(FieldsOf(tier3))
            ? null
            : "the three tiers must list the same fields in the same order";

    protected virtual float AsShown(TField kind, float value) => value;

    private static IEnumerable<TField> FieldsOf(UpgradeTier<TField> tier) => tier.fields.Select(pair => pair.field);
}
