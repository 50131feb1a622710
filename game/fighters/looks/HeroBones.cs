namespace Kettlebrawl.Fighters;

/// <summary>
/// The nodes that carry a hero's sprites, physical or animated. They face right; chest and head are centred on their
/// nodes, and an unturned limb hangs straight down. The near side is the one towards the viewer.
/// </summary>
public sealed class HeroBones
{
    public required Node Chest { get; init; }
    public required Node Head { get; init; }
    public required (Node Upper, Node Lower) NearArm { get; init; }
    public required (Node Upper, Node Lower) FarArm { get; init; }
    public required (Node Upper, Node Lower) NearLeg { get; init; }
    public required (Node Upper, Node Lower) FarLeg { get; init; }

    /// <summary>Where a limb segment's upper joint lies on its node: (0, 0.65) if the node is at the segment's middle.</summary>
    public Vector2 LimbJoint { get; init; }
}
