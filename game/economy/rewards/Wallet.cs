namespace Kettlebrawl.Economy;

/// <summary>
/// Credits and debits through the currency handlers when a scene has them, so that counters run and analytics hear of
/// it; otherwise straight to the player record. Either way the balance changes and is saved before this returns.
/// </summary>
public static class Wallet
{
    public static CoinsHandler? Coins => BigShopSC.instance.IfExists()?.coinshandler ?? Scenes.Find<CoinsHandler>();

    public static SoulsHandler? Souls => BigShopSC.instance.IfExists()?.soulsHandler ?? Scenes.Find<SoulsHandler>();

    public static PowerPointHandler? Power =>
        BigShopSC.instance.IfExists()?.powerHandler ?? Scenes.Find<PowerPointHandler>();

    /// <returns>False when a spend was refused for want of coins.</returns>
    public static bool AddCoins(int amount, string itemType, string itemId)
    {
        if (Coins.IfExists() is { } handler)
            return handler.AddCoinsAnimation(amount, itemType, itemId);
        return Change(ref Record.points, amount);
    }

    public static bool AddSouls(int amount, string itemType, string itemId)
    {
        if (Souls.IfExists() is { } handler)
            return handler.AddSoulsAnimation(amount, itemType, itemId);
        return Change(ref Record.souls, amount);
    }

    public static bool AddPowerPoints(int amount, string itemType, string itemId)
    {
        if (Power.IfExists() is { } handler)
            return handler.AddPointAnimation(amount, itemType, itemId);
        return Change(ref Record.powerPoint, amount);
    }

    private static bool Change(ref int balance, int amount)
    {
        if ((long)balance + amount < 0)
            return false;
        balance = (int)Math.Min((long)balance + amount, int.MaxValue);
        Record.SaveToDefaultPath();
        return true;
    }
}
