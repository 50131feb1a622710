namespace CharacterStore;

/// <summary>How the store presents a hero: its name, the colour of its backdrop and the way it is won.</summary>
public sealed record CharacterStoreData(
    HeroType characterType,
    string CharacterName,
    CharacterStoreData.ColorType colorType,
    CharacterStoreData.UnlockType unlockType
)
{
    public enum ColorType
    {
        Blue,
        Yellow,
        Red,
        Purple,
    }

    public enum UnlockType
    {
        Free,
        CupPoint,
        DailyPass,
        Mission,
        Other,
    }

    /// <summary>
    /// A hero is won where the rewards give it: on the trophy road or through the warrior pass. One that neither
    /// gives is <see cref="UnlockType.Other"/>, and the store tells no way to win it.
    /// </summary>
    public static CharacterStoreData Of(HeroType hero)
    {
        ClassType rank = CharacterData.instance.FindHeroData(hero)?.type ?? ClassType.Warrior;
        UnlockType unlock =
            hero == HeroTypeHelper.DefaultHero ? UnlockType.Free
            : OnTheRoad(hero) ? UnlockType.CupPoint
            : InThePass(hero) ? UnlockType.DailyPass
            : UnlockType.Other;
        ColorType colour = rank switch
        {
            ClassType.Warrior or ClassType.Hero => ColorType.Blue,
            ClassType.SuperHero or ClassType.Epic => ColorType.Purple,
            ClassType.Mythic => ColorType.Red,
            _ => ColorType.Yellow,
        };
        return new CharacterStoreData(hero, StoreCharacters.NameOf(hero), colour, unlock);
    }

    public new HeroType GetType() => characterType;

    private static bool OnTheRoad(HeroType hero) =>
        GameData
            .Load<RoadSetting>(RoadSetting.File)
            .ListRoardReward.Any(reward => reward.rewardType == RewardType.hero && reward.rewardHero == hero);

    private static bool InThePass(HeroType hero) =>
        HeroPassData.Design.ListReward.Any(tier =>
            (tier.freeType == RewardType.hero && tier.freeHero == hero)
            || (tier.isPremium && tier.premiumType == RewardType.hero && tier.premiumHero == hero)
        );
}
