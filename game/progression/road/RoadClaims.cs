namespace Kettlebrawl.Progression;

/// <summary>Claiming the trophy road's rewards: each once, once the cups reach its end point.</summary>
public static class RoadClaims
{
    public static bool IsClaimed(RoadSetting.RoadReward reward) => Record.ListRoadItem.Contains(reward.index);

    public static bool CanClaim(RoadSetting.RoadReward reward, int score) =>
        !IsClaimed(reward) && reward.endPoint <= score;

    /// <summary>
    /// Records the claim and pays the reward in one step, both saved before this returns. Markers pay nothing: a new
    /// mode opens by its own cups, and the quests open on the warrior pass.
    /// </summary>
    /// <returns>What was paid, or null when the reward cannot be claimed.</returns>
    public static List<Paid>? Claim(RoadSetting.RoadReward reward, int score)
    {
        if (!CanClaim(reward, score))
            return null;
        Record.ListRoadItem.Add(reward.index);
        reward.isUnlocked = true;
        List<Paid> paid = RewardPayout.Pay(
            reward.rewardType,
            reward.amount,
            reward.boxReward,
            reward.rewardHero,
            reward.passItem,
            "TrophyReward",
            reward.rewardType.ToString()
        );
        Record.SaveToDefaultPath();
        if (paid is [{ kind: RewardType.hero, isNew: true }] && reward.rewardType == RewardType.hero)
            GA.UnlockCharacter(reward.rewardHero.ToString(), "TrophyProgress");
        if (
            RewardPayout.Described(reward.rewardType, reward.amount, reward.boxReward, reward.passItem) is
            (string kind, string value)
        )
            GA.Event("unlock_trophy_progress_reward", kind, value);
        return paid;
    }
}
