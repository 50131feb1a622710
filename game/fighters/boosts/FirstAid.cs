namespace Corvanth.Boosts;

/// <summary>A first-aid kit waiting to be picked up.</summary>
// TODO: healing its taker.
public sealed class FirstAid : Component
{
    public bool dontTakeByBot;
}
