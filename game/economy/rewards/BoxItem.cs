namespace CharacterStore;

/// <summary>One entry of a reward box.</summary>
public sealed class BoxItem
{
    public RewardType rewardType;
    public int amount;

    /// <summary>Read only when the entry is a hero.</summary>
    public HeroType rewardHero;
}
