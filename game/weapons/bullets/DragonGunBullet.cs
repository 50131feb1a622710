namespace Kettlebrawl.Weapons;

/// <summary>A bullet that bends toward its shooter's target once it is near, never faster than it started.</summary>
public sealed class DragonGunBullet : Component
{
    /// <summary>Steering force each physics step.</summary>
    public float force = 40f;

    /// <summary>Units within which it steers.</summary>
    public float distance = 40f;

    public CollisionEffectsController? colCon;
    public Body? rb;

    /// <summary>Its speed at its first steering step, kept for the life of the object.</summary>
    public float startMagn;

    protected override void OnCreated()
    {
        colCon = Node.Get<CollisionEffectsController>();
        rb = Node.Get<Body>();
    }

    protected override void OnFixedUpdate()
    {
        if (rb is null || colCon?.targetTransform.IfExists() is not { } target)
            return;
        Vector2 to = target.Position - Node.Position;
        if (distance <= to.Length())
            return;
        if (startMagn == 0f)
            startMagn = rb.Velocity.Length();
        rb.AddForce(to.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(to) * force);
        float speed = rb.Velocity.Length();
        if (speed > startMagn)
            rb.Velocity = speed < 1e-5f ? Vector2.Zero : rb.Velocity / speed * startMagn;
    }
}
