namespace Kettlebrawl.Weapons;

/// <summary>A crab that lands and crawls at its target.</summary>
// TODO: landing and crawling.
public sealed class CrabController : Component
{
    public float horSpeed;
}
