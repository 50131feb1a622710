namespace Kettlebrawl.Levels;

/// <summary>Marks a piece of scenery as ground to stand on; it has no behaviour of its own.</summary>
public sealed class GroundPlatform : Component;
