namespace Kettlebrawl.Presentation;

/// <summary>A number that floats up from a hit or a heal.</summary>
// TODO: showing the number.
public sealed class HealingNumbers : Component
{
    public void SetNumbers(int count) { }
}
