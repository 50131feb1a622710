namespace Kettlebrawl.Weapons;

/// <summary>A bomb and its blast.</summary>
// TODO: the fuse and the blast.
public sealed class ExplosionCon : Component
{
    public float timeToExplosion;
}
