namespace Kettlebrawl.Fighters;

/// <summary>Which family of impact sounds a damage dealer uses.</summary>
public enum DamagebleType
{
    Gun,
    Turret,
    Traps,
}
