namespace Kettlebrawl.Levels;

/// <summary>A prop of the theme's sheet that a map stands somewhere, its foot on the point.</summary>
public sealed class Prop
{
    /// <summary>Its symbol in the theme's sheet.</summary>
    public required string Name { get; init; }

    public Vector2 At { get; init; }

    public float Scale { get; init; } = 1f;

    public bool Mirror { get; init; }

    /// <summary>Drawn over the terrain's lip rather than behind the terrain.</summary>
    public bool Front { get; init; }
}
