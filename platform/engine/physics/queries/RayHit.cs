namespace Kettlebrawl.Engine;

/// <summary>Where a ray met a collider. A ray that starts inside one hits it at distance 0.</summary>
/// <param name="Normal">Out of the collider; against the ray when that started inside.</param>
/// <param name="Fraction">The distance as a share of the ray's length.</param>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Node Node => Collider.Node;
}
