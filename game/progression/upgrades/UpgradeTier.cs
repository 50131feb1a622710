namespace Corvanth.Upgrades;

/// <summary>The whole increment that a tier brings to one field.</summary>
public readonly record struct UpgradeFieldData<TField>(TField field, float value);

/// <summary>A run of upgrade steps, and what they add up to.</summary>
public sealed class UpgradeTier<TField>(int levelsToEndTier, IReadOnlyList<UpgradeFieldData<TField>> fields)
    where TField : struct, Enum
{
    public static readonly UpgradeTier<TField> Empty = new(0, []);

    private const int UsualLevels = 5;

    /// <summary>The counted steps that complete the tier.</summary>
    public int levelsToEndTier { get; } = levelsToEndTier;

    public IReadOnlyList<UpgradeFieldData<TField>> fields { get; } = fields;

    /// <summary>Reads a map from field to increment, which may also give <c>levelsToEndTier</c>.</summary>
    public static UpgradeTier<TField> FromYaml(YamlValue tier)
    {
        int levels = UsualLevels;
        List<UpgradeFieldData<TField>> pairs = [];
        foreach (var (key, value) in tier.Entries)
        {
            if (key == nameof(levelsToEndTier))
                levels = value.As<int>();
            else if (Enum.TryParse(key, out TField kind))
                pairs.Add(new(kind, value.As<float>()));
            else
                throw value.Error($"expected one of {string.Join(", ", Enum.GetNames<TField>())}");
        }
        var read = new UpgradeTier<TField>(levels, pairs);
        return levels > 0 && !read.AllValuesNull() ? read : throw tier.Error("a tier needs levels and an increment");
    }

    public float GetFieldValue(TField kind) => fields.FirstOrDefault(pair => pair.field.Equals(kind)).value;

    public bool ValueNotNull(TField kind) => GetFieldValue(kind) != 0f;

    public bool AllValuesNull() => fields.All(pair => pair.value == 0f);

    /// <summary>
    /// The steps in which a field reaches its increment: the tier's levels are shared evenly, and those left over go to
    /// the largest increments, the later listed first among equals.
    /// </summary>
    public int UpgradeK(TField kind)
    {
        List<TField> largestFirst =
        [
            .. fields.OrderBy(pair => MathF.Abs(pair.value)).Reverse().Select(pair => pair.field),
        ];
        var (share, leftOver) = Math.DivRem(levelsToEndTier, Math.Max(fields.Count, 1));
        return largestFirst.IndexOf(kind) < leftOver ? share + 1 : Math.Max(share, 1);
    }
}
