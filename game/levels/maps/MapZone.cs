namespace Kettlebrawl.Levels;

/// <summary>The circle of the danger zone before it shrinks.</summary>
public sealed class MapZone
{
    public Vector2 Center { get; init; }

    /// <summary>The outer radius, in units: wide enough to leave the whole map safe at first.</summary>
    public float Radius { get; init; }
}
