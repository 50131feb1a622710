using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence.Path;

/// <summary>One square cell of a <see cref="Grid"/>: whether it can be walked, where it is and what it costs.</summary>
public sealed class Node(bool walkable, Vector3 worldPosition, int gridX, int gridY, int movementPenalty)
{
    public bool walkable = walkable;
    public Vector3 worldPosition = worldPosition;
    public int gridX = gridX;
    public int gridY = gridY;
    public int movementPenalty = movementPenalty;
}
