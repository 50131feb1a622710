namespace Kettlebrawl.Engine;

/// <summary>A touch between two colliders, as one of them feels it.</summary>
/// <param name="Own">The receiver's collider.</param>
/// <param name="Other">What it touches. When a touch ends, this may be switched off or destroyed already.</param>
/// <param name="Point">Where they meet, in the world.</param>
/// <param name="Normal">Points into the receiver: up, for something that lands on a floor.</param>
/// <param name="RelativeVelocity">The other's velocity less the receiver's, before any bounce.</param>
public readonly record struct Contact(
    Collider Own,
    Collider Other,
    Vector2 Point,
    Vector2 Normal,
    Vector2 RelativeVelocity
)
{
    /// <summary>The same touch as the other side feels it.</summary>
    public Contact Reversed => new(Other, Own, Point, -Normal, -RelativeVelocity);
}
