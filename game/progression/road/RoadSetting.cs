namespace Corvanth.Settings;

/// <summary>The trophy road: rewards laid along the player's total cups, each claimable once its range is reached.</summary>
public sealed class RoadSetting : IValidated
{
    /// <summary>The game's data file that holds the road.</summary>
    public const string File = "road.yaml";

    /// <summary>The rewards in road order; a reward's position is its index.</summary>
    public RoadReward[] ListRoardReward = [];

    /// <summary>The hint shown on a reward that cannot be claimed yet, by kind.</summary>
    public RewardNote[] ListRewardNote = [];

    /// <summary>The reward whose range holds the points, or null past the end of the road.</summary>
    public RoadReward? GetItem(int points) =>
        Array.Find(ListRoardReward, reward => reward.startPoint <= points && points <= reward.endPoint);

    /// <summary>Whether a reward that the points reach has not been claimed yet.</summary>
    public bool CheckItemUnlock(int points, IReadOnlySet<int> claimed) =>
        ListRoardReward.Any(reward => reward.endPoint <= points && !claimed.Contains(reward.index));

    /// <summary>The reward that opens the warrior pass's quests at its end point.</summary>
    public RoadReward? GetQuestItem() => Array.Find(ListRoardReward, reward => reward.rewardType == RewardType.quest);

    public string? GetNote(RewardType kind) => Array.Find(ListRewardNote, note => note.rewardType == kind)?.note;

    public string? Problem()
    {
        int next = 0;
        foreach ((int position, RoadReward reward) in ListRoardReward.Index())
        {
            if (reward.index != position)
                return $"reward {position} has index {reward.index}";
            if (reward.startPoint != next || reward.endPoint < reward.startPoint)
                return $"reward {position} must cover {next} onwards";
            if (RoadRewards.Problem(reward) is { } problem)
                return $"reward {position}: {problem}";
            next = reward.endPoint + 1;
        }
        return GetQuestItem() is null ? "the road must hold a quest reward" : null;
    }

    /// <summary>One reward of the road.</summary>
    public sealed class RoadReward
    {
        public int index;
        public RewardType rewardType;
        public int startPoint;

        /// <summary>The reward may be claimed once the cups reach this.</summary>
        public int endPoint;

        /// <summary>Coins, souls or power points paid.</summary>
        public int amount;

        /// <summary>The first reward, whose stretch of road is drawn half as wide.</summary>
        public bool isFirst;
        public BoxReward boxReward = new();
        public HeroType rewardHero;

        /// <summary>For the pass-coin rate kinds: the factor shown and the reservoir's new size.</summary>
        public passCoinItem passItem = new();

        /// <summary>Claimed during this run.</summary>
        public bool isUnlocked;
    }

    public sealed class RewardNote
    {
        public RewardType rewardType;
        public string note = "";
    }
}
