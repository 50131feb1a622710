namespace Kettlebrawl.Weapons;

/// <summary>Returns a bullet to the pool.</summary>
// TODO: ending on impact or with time.
public sealed class BulletDestroy : Component
{
    public float lifeTime;
}
