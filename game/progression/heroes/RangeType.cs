namespace CharacterStore;

/// <summary>The reach shown on a hero's stats panel.</summary>
public enum RangeType
{
    Short,
    Medium,
    Long,
    Wide,
    VeryLong,
    Double,
    Large,
}
