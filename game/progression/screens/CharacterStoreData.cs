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

    /// <summary>The commoner classes are won on the trophy road, the rarer ones through the warrior pass.</summary>
    public static CharacterStoreData Of(HeroType hero)
    {
        ClassType rank = CharacterData.instance.FindHeroData(hero)?.type ?? ClassType.Warrior;
        UnlockType unlock =
            hero == HeroTypeHelper.DefaultHero ? UnlockType.Free
            : rank <= ClassType.SuperHero ? UnlockType.CupPoint
            : UnlockType.DailyPass;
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
}
