namespace Kettlebrawl.Economy;

/// <summary>The shop screen, home of the currency handlers.</summary>
// TODO: the screen, its panels and its exchanges.
public sealed class BigShopSC : Component
{
    public static BigShopSC? instance;

    public required CoinsHandler coinshandler;
    public required SoulsHandler soulsHandler;
    public required PowerPointHandler powerHandler;

    public void OpenShopToGold() { }

    public void OpenShopToSoul() { }

    public void OpenShopToPowerPoint() { }

    public void UpdateCanvas() { }
}
