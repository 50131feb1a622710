namespace Kettlebrawl.Levels;

/// <summary>Where fighters' feet start, for each line-up.</summary>
public sealed class MapSpawns
{
    /// <summary>The left side and the right.</summary>
    public Vector2[] Duel { get; init; } = [];

    /// <summary>Ten points, for everyone against everyone.</summary>
    public Vector2[] Solo { get; init; } = [];

    /// <summary>Two teams of three.</summary>
    public Vector2[][] Teams { get; init; } = [];

    /// <summary>Four teams of two.</summary>
    public Vector2[][] Pairs { get; init; } = [];
}
