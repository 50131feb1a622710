namespace Corvanth.Obstacle;

/// <summary>The health of something that can be broken.</summary>
// TODO: breaking, with its effect and sound.
public class ObjectHealth : Health;
