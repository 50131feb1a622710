namespace Kettlebrawl.Weapons;

/// <summary>A fighter's fists.</summary>
// TODO: punching.
public sealed class MeleeCon : Component
{
    public void StopMelee() { }
}
