namespace Kettlebrawl.Weapons;

// TODO: the gun's figures.
/// <summary>A gun's data.</summary>
public sealed class GunObject
{
    public Template? bullet;
}
