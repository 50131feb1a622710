namespace CharacterStore;

/// <summary>The reload speed shown on a hero's stats panel.</summary>
public enum ReloadedType
{
    Normal,
    Slow,
    Fast,
}
