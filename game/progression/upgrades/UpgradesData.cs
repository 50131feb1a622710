namespace Corvanth.Upgrades;

// TODO: the upgrade lists.
/// <summary>The upgrades of the player and of the opponent.</summary>
public sealed class UpgradesData
{
    public static UpgradesData Instance { get; set; } = null!;

    public void Load() { }

    public void ClearData() { }

    public void SetBotUpgrades() { }
}
