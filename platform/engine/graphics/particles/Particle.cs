namespace Kettlebrawl.Engine;

/// <summary>One live particle: in the world, or in its emitter's coordinates if the style is local.</summary>
public struct Particle
{
    public Sprite Sprite;
    public Color Color;
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Width and height at birth; the height is negative for a mirrored one.</summary>
    public Vector2 Size;

    /// <summary>Degrees.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds that it lives; set it to 0 to end the particle.</summary>
    public float Lifetime;
}
