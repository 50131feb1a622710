namespace CharacterStore;

/// <summary>The catalogue of heroes as a new player finds them.</summary>
public sealed class CharacterData : IValidated
{
    /// <summary>Shared by every caller: copy a record before changing it.</summary>
    public required List<CharacterObject> characters;

    public static CharacterData instance => GameData.Load<CharacterData>("heroes.yaml");

    public CharacterObject? FindHeroData(HeroType hero) => characters.Find(entry => entry.characterType == hero);

    string? IValidated.Problem() => Coverage.Problem(characters.Select(entry => entry.characterType));
}
