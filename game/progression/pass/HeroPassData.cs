namespace Corvanth.Settings;

// TODO: the tiers and quests.
/// <summary>The warrior pass.</summary>
public sealed class HeroPassData
{
    public string name = "";
}
