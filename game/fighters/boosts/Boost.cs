namespace Corvanth.Boosts;

/// <summary>A jet pack or an amoeba waiting to be picked up.</summary>
// TODO: being taken.
public sealed class Boost : Component
{
    public BoostType type;
}
