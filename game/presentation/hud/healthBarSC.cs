namespace Kettlebrawl.Presentation;

/// <summary>The bar above an obstacle or a monster.</summary>
// TODO: the bar.
public sealed class healthBarSC : Component
{
    public void SetStartHealth(float health) { }

    public void UpdateHealth(float health) { }
}
