namespace CharacterStore;

/// <summary>What the trophy road, the warrior pass and the boxes can pay.</summary>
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
    newEvent,
}
