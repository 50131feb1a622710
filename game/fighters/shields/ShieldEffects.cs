/*
 * Builds one table entry per shield kind from ShieldTemplates.Worn, once, and finds a kind's
 * bubble by searching the table in order.
 */
namespace Kettlebrawl.Fighters;

/// <summary>The bubble that a fighter wears for each kind of shield.</summary>
public sealed class ShieldEffects
{
    public static ShieldEffects Design { get; } =
        new()
        {
            shieldEffects =
            [
                .. Enum.GetValues<ShieldType>()
                    .Where(type => type != ShieldType.none)
                    .Select(type => new Effects(type, ShieldTemplates.Worn(type))),
            ],
        };

    public Effects[] shieldEffects = [];

    /// <summary>
    /// The first match wins; with no match, as for ShieldType.none in Design, the result is null.
    /// </summary>
    public Template? GetMainEffect(Func<Effects, bool> match) => shieldEffects.FirstOrDefault(match)?.shield;

    public Template? GetMainEffect(ShieldType type) => GetMainEffect(entry => entry.type == type);

    public sealed record Effects(ShieldType type, Template shield);
}
