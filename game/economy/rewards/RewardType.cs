namespace CharacterStore;

/// <summary>What the trophy road, the warrior pass and the boxes can pay. The numbers are stored.</summary>
public enum RewardType
{
    coin,
    soul,
    box,
    point,
    bigpoint,
    hero,
    passCoinRate,
    bigPassCoinRate,

    /// <summary>Marks the cups at which a play mode opens; pays nothing.</summary>
    newEvent,

    /// <summary>Marks the cups at which the warrior pass's quests may be opened; pays nothing.</summary>
    quest,
    bigCoin,
    bigSoul,
    other,
}
