namespace CharacterStore;

/// <summary>The sizes of reward box.</summary>
public enum BoxType
{
    box,
    bigBox,
    superBox,
}
