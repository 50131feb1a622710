namespace Kettlebrawl.Presentation;

/// <summary>The bar above a fighter's head.</summary>
// TODO: the bar, the name, the counters and the reload bars.
public sealed class HeroHealthUI : Component
{
    public void UpdateGemCollect() { }

    public void UpdateEnergyCollect() { }

    public void UpdateKillCount() { }

    public void HideHealthUI(bool isHide) { }
}
