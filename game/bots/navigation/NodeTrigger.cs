namespace ArtificialIntelligence.Path;

/// <summary>A path node's trigger, which an obstacle standing on it closes to the bots.</summary>
// TODO: the node itself, and what closing and opening it does to the bots' paths.
public sealed class NodeTrigger : Component
{
    public bool walkable = true;

    public void SetWalkable(bool value) => walkable = value;
}
