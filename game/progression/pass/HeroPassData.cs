using Newtonsoft.Json;

namespace Corvanth.Settings;

/// <summary>
/// The warrior pass: a season's tiers and quests, and the player's standing in them. The design is read from its
/// file; the live copy comes from the player's pass record, and every change to it is saved at once.
/// </summary>
public sealed class HeroPassData : IValidated
{
    /// <summary>Quests that the pass screen lists at most.</summary>
    public const int ShownQuests = 15;

    private static HeroPassData? current;

    // A new run reads a new player record; the pass it had is then read again with it.
    private static PlayerGlobalSettings? currentOwner;

    /// <summary>The season's name, which is also the name of its record.</summary>
    [JsonIgnore]
    public string name = "";

    public RewardItem[] ListReward = [];
    public MissionItem[] ListMission = [];

    /// <summary>The design of the season, as authored.</summary>
    public static HeroPassData Design => GameData.Load<HeroPassData>("pass.yaml");

    /// <summary>The live copy of the player's pass, loaded once a run.</summary>
    public static HeroPassData CurrentData
    {
        get
        {
            if (current is null || currentOwner != PlayerGlobalSettings.Instance)
                (current, currentOwner) = (Load(), PlayerGlobalSettings.Instance);
            return current;
        }
    }

    public static HeroPassData Load()
    {
        HeroPassData design = Design;
        string folder = PathManager.GetPassPath();
        return LoadManager.KeyExists(folder + design.name)
            ? LoadManager.LoadPassData(design.name, folder)
            : LoadManager.SavePassData(design, folder, clone: true);
    }

    public RewardItem? GetReward(int index) => Array.Find(ListReward, tier => tier.index == index);

    public MissionItem? GetMission(int index) => Array.Find(ListMission, quest => quest.index == index);

    public void SaveToDefaultPath() => LoadManager.SavePassData(this, PathManager.GetPassPath(), clone: false);

    /// <summary>Sets a tier's coins; a full tier that has a next one is completed and the next one starts from 0.</summary>
    public void OnSetHeroPassProgress(int index, int prog)
    {
        RewardItem tier = GetReward(index)!;
        tier.progress = prog;
        if (GetReward(index + 1) is { } next && tier.progress >= tier.targetCoin)
        {
            tier.progress = tier.targetCoin;
            next.progress = 0;
            tier.isCompleted = true;
        }
        SaveToDefaultPath();
    }

    /// <summary>The tier is bought outright.</summary>
    public void OnUnlockTier(int index)
    {
        RewardItem tier = GetReward(index)!;
        tier.isCompleted = true;
        tier.progress = tier.targetCoin;
        SaveToDefaultPath();
    }

    public void OnFreeRewardTaken(int index)
    {
        GetReward(index)!.isTaken = true;
        SaveToDefaultPath();
    }

    public void OnPremiumRewardTaken(int index)
    {
        GetReward(index)!.isPremiumTaken = true;
        SaveToDefaultPath();
    }

    public bool IsItemTaken(bool isPremium, int index) =>
        isPremium
            ? Array.Find(ListReward, tier => tier.index == index && tier.isPremium)?.isPremiumTaken ?? false
            : GetReward(index)?.isTaken ?? false;

    /// <summary>Opens every premium tier and quest.</summary>
    public void OnPremiumRewardUnlocked()
    {
        foreach (RewardItem tier in ListReward.Where(tier => tier.isPremium))
            tier.isUnlocked = true;
        foreach (MissionItem quest in ListMission.Where(quest => quest.isPremium))
            quest.isUnlocked = true;
        SaveToDefaultPath();
    }

    /// <summary>Adds to a quest's count, which stops at its target.</summary>
    public void OnSetMission(int index, int value)
    {
        MissionItem quest = GetMission(index)!;
        quest.progress += value;
        if (quest.progress >= quest.amount)
        {
            quest.progress = quest.amount;
            quest.isCompleted = true;
        }
        SaveToDefaultPath();
    }

    public void OnQuestTaken(int index)
    {
        GetMission(index)!.isTaken = true;
        SaveToDefaultPath();
    }

    /// <summary>The quests that a battle counts: the hero's own in any mode, then the mode's.</summary>
    public List<MissionItem> GetListMission(HeroType hero, PlayType playType) =>
        [
            .. ListMission.Where(quest => quest.isHeroMission && quest.hero == hero),
            .. ListMission.Where(quest => !quest.isHeroMission && quest.eventType == playType),
        ];

    /// <summary>Whether every tier has been reached.</summary>
    public bool IsFinished() => ListReward.Length > 0 && ListReward.All(tier => tier.isCompleted);

    public string? Problem()
    {
        foreach ((int position, RewardItem tier) in ListReward.Index())
        {
            if (tier.index != position)
                return $"tier {position} has index {tier.index}";
            if (tier.targetCoin <= 0)
                return $"tier {position} needs no coins";
            if (RoadRewards.Problem(tier.freeType, tier.freeAmount, tier.freeBox) is { } free)
                return $"tier {position}, free: {free}";
            if (
                tier.isPremium && RoadRewards.Problem(tier.premiumType, tier.premiumAmount, tier.premiumBox) is { } paid
            )
                return $"tier {position}, premium: {paid}";
        }
        foreach (MissionItem quest in ListMission)
        {
            if (quest.amount <= 0 || quest.pointReward <= 0)
                return $"quest {quest.index} has no target or no reward";
            if (quest.type is MissionType.None or MissionType.Other)
                return $"quest {quest.index} cannot advance";
            if (!quest.isHeroMission && quest.eventType == PlayType.None)
                return $"quest {quest.index} belongs to no mode";
        }
        return ListMission.DistinctBy(quest => quest.index).Count() == ListMission.Length
            ? null
            : "two quests share an index";
    }
}

/// <summary>One tier of the warrior pass: a free reward and perhaps a premium one.</summary>
public sealed class RewardItem
{
    public int index;
    public RewardType freeType;
    public int freeAmount;
    public BoxReward freeBox = new();
    public HeroType freeHero;
    public bool isPremium;
    public RewardType premiumType;
    public int premiumAmount;
    public BoxReward premiumBox = new();
    public HeroType premiumHero;

    /// <summary>Pass coins that complete the tier.</summary>
    public int targetCoin;
    public int progress;

    /// <summary>The premium side is open.</summary>
    public bool isUnlocked;

    /// <summary>Souls that buy the tier outright.</summary>
    public int tierPrice;
    public bool isCompleted;
    public bool isTaken;
    public bool isPremiumTaken;
}

/// <summary>One quest of the warrior pass, paid in pass coins.</summary>
public sealed class MissionItem
{
    public int index;
    public MissionType type;

    /// <summary>The win rule of the mode the quest belongs to; any mode for a hero quest.</summary>
    public PlayType eventType;
    public int amount;
    public HeroType hero;
    public int pointReward;
    public bool isPremium;

    /// <summary>Counts battles with <see cref="hero"/> instead of battles of a mode.</summary>
    public bool isHeroMission;
    public bool isUnlocked;
    public int progress;
    public bool isCompleted;
    public bool isTaken;
    public string OtherMissionName = "";
    public int OtherMissionID;

    /// <summary>Locked until the premium pass is bought.</summary>
    public bool IsLocked => isPremium && !isUnlocked;
}

/// <summary>What a quest counts.</summary>
public enum MissionType
{
    None,
    Kill,
    Win,
    Play,
    Damage,
    Heal,
    Collect,
    Other,
}
