using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence.Path;

/// <summary>One square cell of a <see cref="Grid"/>: whether it can be walked, where it is and what it costs.</summary>
public sealed class Node(bool walkable, Vector3 worldPosition, int gridX, int gridY, int movementPenalty)
    : IHeapItem<Node>
{
    public bool walkable = walkable;
    public Vector3 worldPosition = worldPosition;
    public int gridX = gridX;
    public int gridY = gridY;
    public int movementPenalty = movementPenalty;
    public int gCost;
    public int hCost;
    public Node? parent;
    private int heapIndex;

    public int fCost => gCost + hCost;

    public int HeapIndex
    {
        get => heapIndex;
        set => heapIndex = value;
    }

    /// <summary>The cheaper cell comes first: by its total, then by its estimate to the end.</summary>
    public int CompareTo(Node? other)
    {
        if (other is null)
            return 1;
        int compare = fCost.CompareTo(other.fCost);
        if (compare == 0)
            compare = hCost.CompareTo(other.hCost);
        return -compare;
    }
}
