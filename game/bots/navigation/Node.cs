namespace Kettlebrawl.Bots.Navigation;

/// <summary>Anything that a <see cref="QuadTree{T}"/> can file by its position.</summary>
public interface IQuadTreeObject
{
    Vector2 GetPosition();
}

/// <summary>One point of the navigation graph, with links to up to eight neighbours.</summary>
public sealed class Node(int id, float initialCost, Vector2 position) : IQuadTreeObject, IEquatable<Node>
{
    /// <summary>False while the point lies inside a wall.</summary>
    public bool valid = true;

    public Vector2 position = position;

    /// <summary>The neighbour in each of the eight <see cref="AINavMeshGenerator.Directions"/>.</summary>
    public readonly Node?[] connections = new Node?[8];

    public float initialCost = initialCost;
    public float gCost = initialCost;
    public float hCost;

    /// <summary>A climb point: a detour upward goes through one.</summary>
    public bool isWeight;

    /// <summary>How high the point lies over the surface under it, in units; infinite over the void.</summary>
    public float overFloor = float.PositiveInfinity;

    /// <summary>Outside the danger zone's safe circle when the graph was last checked.</summary>
    public bool isInDeadzone;

    public Node? parent;

    /// <summary>The place in the grid when made; unique within a graph.</summary>
    public readonly int id = id;

    /// <summary>For a point inside a wall, the wall.</summary>
    public Kettlebrawl.Engine.Node? associatedObject;

    public float fCost => gCost + hCost;

    public Vector2 GetPosition() => position;

    public void Reset()
    {
        valid = true;
        associatedObject = null;
        parent = null;
        gCost = initialCost;
        hCost = 0f;
    }

    /// <summary>Either of the two points links to the other.</summary>
    public bool IsConnected(Node other) => Links(this, other) || Links(other, this);

    /// <summary>A link is missing or leads into a wall: the point lies at the edge of the open space.</summary>
    public bool AnyConnectionsBad() => Array.Exists(connections, link => link is null || !link.valid);

    public bool Equals(Node? other) => other is not null && other.id == id;

    public override bool Equals(object? obj) => obj is Node other ? Equals(other) : ReferenceEquals(this, obj);

    public override int GetHashCode() => id;

    private static bool Links(Node from, Node to) => Array.Exists(from.connections, link => link?.id == to.id);
}
