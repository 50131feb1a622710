namespace Corvanth.Boosts;

/// <summary>The timed boosts that run on a fighter.</summary>
public enum BoostType
{
    Jet,
    Ameba,
}
