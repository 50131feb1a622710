namespace Kettlebrawl.Engine;

/// <summary>What a renderer's coordinates mean.</summary>
public enum DrawSpace
{
    /// <summary>World units, seen through the camera.</summary>
    World,

    /// <summary>Points of the <see cref="Engine.Screen"/>.</summary>
    Screen,
}
