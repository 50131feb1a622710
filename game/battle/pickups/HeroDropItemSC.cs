namespace Kettlebrawl.Battle;

/// <summary>Scatters a fallen fighter's gems and energy.</summary>
// TODO: scattering them.
public sealed class HeroDropItemSC : Component
{
    public void DropItems(Health h, Bot? shooter, int gemNumber, int power) { }
}
