namespace CharacterStore;

// TODO: the catalogue's defaults.
/// <summary>Finds heroes' records.</summary>
public static class HeroTypeHelper
{
    public static CharacterObject LoadHero(HeroType hero) =>
        LoadManager.LoadBinary(
            new CharacterObject { characterType = hero },
            hero.ToString(),
            PathManager.GetCharacterPath()
        );
}
