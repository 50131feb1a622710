namespace CharacterStore;

/// <summary>Finds heroes by name and loads their records.</summary>
public static class HeroTypeHelper
{
    /// <summary>The hero that every player owns.</summary>
    public const HeroType DefaultHero = HeroType.TinyKnight;

    /// <summary>Heroes withheld from the game.</summary>
    public static readonly IReadOnlyList<HeroType> UnusedCharacters = [];

    private static readonly HeroType[] Available = [.. Enum.GetValues<HeroType>().Except(UnusedCharacters)];

    /// <summary>A new list that the caller may change.</summary>
    public static List<HeroType> AvailableHeroes() => [.. Available];

    /// <summary>A record of the caller's own: the stored one, or else the catalogue's, which is then stored.</summary>
    public static CharacterObject LoadHero(HeroType characterType, string? characterPath = null)
    {
        var blank = new CharacterObject { characterType = characterType };
        string folder = characterPath ?? PathManager.GetCharacterPath();
        bool damaged = false;
        CharacterObject? stored = LoadManager.Load(
            blank.Copy(),
            blank.GetName(),
            folder,
            onfailure: () => damaged = true,
            nullIfNotExist: true
        );
        if (stored is not null && !damaged)
            return stored;
        if (CharacterData.instance.FindHeroData(characterType) is not { } design)
            return blank;
        LoadManager.SaveCharacterData(design);
        return design.Copy();
    }

    public static CharacterObject LoadHero(string name) => LoadHero(GetHeroType(name));

    /// <summary>The hero of that enumeration name, or the first hero.</summary>
    public static HeroType GetHeroType(string name) => Array.Find(Available, hero => hero.ToString() == name);

    /// <summary>The name in words, such as "Tiny Knight".</summary>
    public static string DisplayName(this HeroType hero) =>
        string.Concat(hero.ToString().Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).TrimStart();
}
