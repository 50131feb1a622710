namespace Kettlebrawl.Fighters;

/// <summary>The kinds of hazard, each with its own impact sound.</summary>
public enum TrapsType
{
    None,
    Thorns,
    Saw,
    Bomb,
    Explosion,
    Nade,
}
