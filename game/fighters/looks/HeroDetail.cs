namespace Kettlebrawl.Fighters;

/// <summary>A plume, tail, scarf or cape: a sprite of a hero's sheet that swings about its root.</summary>
public sealed class HeroDetail
{
    /// <summary>The symbol's id in the hero's sheet.</summary>
    public required string sprite { get; init; }

    public required DetailBone bone { get; init; }

    /// <summary>The root on the bone, in world units.</summary>
    public required Vector2 at { get; init; }

    /// <summary>The free end, from the root.</summary>
    public required Vector2 tip { get; init; }

    /// <summary>From 0, a rag, to 1, rigid.</summary>
    [InRange(0, 1)]
    public float stiffness { get; init; } = 0.5f;

    /// <summary>Drawn over its bone's sprite, not behind it.</summary>
    public bool inFront { get; init; }
}

/// <summary>The bones that a detail can hang from.</summary>
public enum DetailBone
{
    Head,
    Body,
}
