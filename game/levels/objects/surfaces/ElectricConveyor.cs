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

    /// <summary>
    /// The share of the belt's speed at which it carries a standing fighter: a fighter stands on its balance with its
    /// feet hovering, so the belt's surface alone would never carry it.
    /// </summary>
    public const float CarryShare = 0.25f;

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

    protected override void OnTrigger(Contact contact) => OnContact(contact);

    protected override void OnTriggerStay(Contact contact)
    {
        Collider other = contact.Other;
        if (other.IsTrigger && other.IsFighter && other.Node.Owner.Get<Fighter>() is { } fighter)
            fighter.Node.Position += new Vector2(CarryShare * (effector2D?.SurfaceSpeed ?? speed) * Time.Delta, 0f);
    }

    protected override void OnTriggerEnd(Contact contact) => OnContactEnd(contact);

    protected override void OnFixedUpdate()
    {
        if (effector2D is not null)
            effector2D.SurfaceSpeed = speed + Rng.Motion.Range(-speedVariation, speedVariation);
    }

    private void Set(float belt, float variation)
    {
        speed = belt;
        speedVariation = variation;
    }
}
