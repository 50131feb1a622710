namespace Kettlebrawl.Engine;

/// <summary>What moves a <see cref="Body"/>.</summary>
public enum BodyKind
{
    /// <summary>Gravity, forces, joints and contacts.</summary>
    Dynamic,

    /// <summary>Only its own velocity. While that is zero it rides on its parent.</summary>
    Kinematic,

    /// <summary>Only writes to its node.</summary>
    Static,
}
