namespace Kettlebrawl.Services;

/// <summary>A new value for one of the player's statistics.</summary>
public readonly record struct StatisticUpdate(string StatisticName, int Value);
