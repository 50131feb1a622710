namespace Corvanth.Boosts;

/// <summary>A fighter's own factor on the time of the boosts it takes. Every fighter has the same one for now.</summary>
public static class WitcherBonusMultiplicator
{
    public static float HeraltBonus(Health? health) => 1f;
}
