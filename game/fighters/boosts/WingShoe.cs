namespace Corvanth.Boosts;

/// <summary>A wing shoe waiting to be picked up.</summary>
// TODO: raising its taker's jump.
public sealed class WingShoe : Component;
