namespace Kettlebrawl.Engine;

/// <summary>The edges of a nine-slice sprite that do not stretch, in its own pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
