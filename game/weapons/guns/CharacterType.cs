namespace Kettlebrawl.Weapons;

/// <summary>Who a gun mount belongs to.</summary>
public enum CharacterType
{
    Player,
    Bot,
}
