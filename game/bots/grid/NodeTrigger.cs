namespace ArtificialIntelligence.Path;

/// <summary>Blocks its grid cell while a body of its layers stands in it.</summary>
public sealed class NodeTrigger : Kettlebrawl.Engine.Component
{
    public Node? node;
    public LayerMask triggerLayers;
    public int iTriggerLayers;

    public void SetTriggerLayers(LayerMask mask)
    {
        triggerLayers = mask;
        iTriggerLayers = mask.Bits;
    }

    /// <summary>Opens or closes the cell, as an obstacle that covers it stands or breaks.</summary>
    public void SetWalkable(bool value)
    {
        if (node is not null)
            node.walkable = value;
    }

    public bool IsLayerEnter(int layer) => node is not null && triggerLayers.Bits == (iTriggerLayers | (1 << layer));

    protected override void OnTrigger(Contact contact)
    {
        if (Blocks(contact.Other))
            node!.walkable = false;
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (Blocks(contact.Other))
            node!.walkable = true;
    }

    private bool Blocks(Collider other) =>
        node is not null && other.Exists() && triggerLayers.Contains(other.Layer) && !other.IsTrigger;
}
