namespace CharacterStore;

/// <summary>A hero's class, from the commonest to the rarest.</summary>
public enum ClassType
{
    Warrior,
    Hero,
    SuperHero,
    Epic,
    Mythic,
    Legendary,
    Eternal,
}
