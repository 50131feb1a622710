namespace Kettlebrawl.Economy;

/// <summary>The checks that an authored reward pays what its kind says.</summary>
public static class RoadRewards
{
    /// <summary>Kinds that only mark a place and pay nothing.</summary>
    public static bool IsMarker(RewardType kind) => kind is RewardType.newEvent or RewardType.quest or RewardType.other;

    /// <summary>What is wrong with a reward of the road, or null.</summary>
    public static string? Problem(RoadSetting.RoadReward reward) =>
        reward.rewardType switch
        {
            RewardType.other => "a reward that pays nothing",
            RewardType.newEvent or RewardType.quest => null,
            RewardType.box => BoxProblem(reward.boxReward),
            RewardType.passCoinRate or RewardType.bigPassCoinRate => reward.passItem.amount > 0
                ? null
                : "a rate that sets no reservoir",
            _ => AmountProblem(reward.rewardType, reward.amount),
        };

    /// <summary>What is wrong with one side of a pass tier, or null. A tier pays no rate and marks no place.</summary>
    public static string? Problem(RewardType kind, int amount, BoxReward box) =>
        kind switch
        {
            _ when IsMarker(kind) => "a reward that pays nothing",
            RewardType.passCoinRate or RewardType.bigPassCoinRate => "a rate, which only the trophy road pays",
            RewardType.box => BoxProblem(box),
            _ => AmountProblem(kind, amount),
        };

    public static string? BoxProblem(BoxReward box)
    {
        if (box.ListBoxReward.Length == 0)
            return "an empty box";
        foreach (BoxItem item in box.ListBoxReward)
        {
            if (
                item.rewardType
                is not (
                    RewardType.hero
                    or RewardType.coin
                    or RewardType.bigCoin
                    or RewardType.soul
                    or RewardType.bigSoul
                    or RewardType.point
                    or RewardType.bigpoint
                )
            )
                return $"a box that holds {item.rewardType}";
            if (item.rewardType != RewardType.hero && item.amount <= 0)
                return "a box entry that pays nothing";
        }
        return null;
    }

    private static string? AmountProblem(RewardType kind, int amount) =>
        kind is RewardType.hero || amount > 0 ? null : $"{kind} of {amount}";
}
