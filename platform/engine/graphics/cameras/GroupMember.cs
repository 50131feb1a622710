namespace Kettlebrawl.Engine;

/// <summary>Something that a <see cref="TargetGroup"/> keeps in the picture.</summary>
public sealed class GroupMember(Node? target, float weight, float radius)
{
    public Node? target = target;

    /// <summary>How hard it pulls the framing; at 0 it is left out.</summary>
    public float weight = weight;

    /// <summary>World units kept in the picture around it.</summary>
    public float radius = radius;
}
