namespace CharacterStore;

/// <summary>The super-attack multiplier shown on a hero's stats panel.</summary>
public enum SuperDamageType
{
    X2,
    X3,
    X4,
}
