namespace Kettlebrawl.Engine;

/// <summary>One point of a line whose width and colour change along it.</summary>
public readonly record struct RibbonPoint(Vector2 Position, float Width, Color Color);
