namespace Corvanth.Upgrades;

/// <summary>How a gun, shield or boost appears in the upgrades menu.</summary>
public sealed class UpgradeMenuInfo
{
    /// <summary>Coins for the first step of a shield or boost.</summary>
    public int coinPrice;

    /// <summary>Souls for the first step of a shield or boost.</summary>
    public int soulsPrice;

    public required string shopName;

    /// <summary>The entry gets no cell in the menu.</summary>
    public bool disabled;
}
