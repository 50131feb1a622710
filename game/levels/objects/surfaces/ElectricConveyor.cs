namespace Kettlebrawl.Levels;

/// <summary>A belt that runs faster while the local player rides it.</summary>
public sealed class ElectricConveyor : Component
{
    public const float IdleSpeed = 20f;
    public const float IdleVariation = 5f;
    public const float RiddenSpeed = 80f;
    public const float RiddenVariation = 20f;

    /// <summary>The belt's surface; the collider on this object when left empty.</summary>
    public Collider? effector2D;

    /// <summary>How far the belt's speed wanders around its speed, in units a second.</summary>
    public float speedVariation = IdleVariation;

    private float speed = IdleSpeed;

    protected override void OnCreated()
    {
        effector2D ??= Node.Get<Collider>();
        Set(IdleSpeed, IdleVariation);
    }

    protected override void OnContact(Contact contact)
    {
        int local = GlobalController.instance.IfExists()?.gameSettings.layerMask.bodyLayer ?? Layers.Body;
        if (contact.Other.Node.Layer == local)
            Set(RiddenSpeed, RiddenVariation);
        else
            Set(IdleSpeed, IdleVariation);
    }

    protected override void OnContactEnd(Contact contact) => Set(IdleSpeed, IdleVariation);

    protected override void OnFixedUpdate()
    {
        if (effector2D is not null)
            effector2D.SurfaceSpeed = speed + Rng.Cosmetic.Range(-speedVariation, speedVariation);
    }

    private void Set(float belt, float variation)
    {
        speed = belt;
        speedVariation = variation;
    }
}
