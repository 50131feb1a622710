namespace Kettlebrawl.Engine;

/// <summary>
/// Moves its node by physics, with the colliders at and below it. Bodies nest: each simulates in world space, and a
/// write to an ancestor's transform carries it along. Deactivation brings it to rest.
/// </summary>
public sealed partial class Body : Component
{
    private const float LeastMass = 1e-4f;

    private Vector2 force;
    private float torque;
    private Vector2? destination;

    public BodyKind Kind
    {
        get;
        set => SetMassProperty(ref field, value);
    }

    public float Mass
    {
        get;
        set => SetMassProperty(ref field, MathF.Max(value, LeastMass));
    } = 1f;

    /// <summary>In the node's own coordinates; null leaves it to the colliders.</summary>
    public Vector2? CenterOfMass
    {
        get;
        set => SetMassProperty(ref field, value);
    }

    public float GravityScale { get; set; } = 1f;

    /// <summary>Share of the speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Share of the spin lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool FreezeX
    {
        get;
        set => SetMassProperty(ref field, value);
    }

    public bool FreezeY
    {
        get;
        set => SetMassProperty(ref field, value);
    }

    public bool FreezeRotation
    {
        get;
        set => SetMassProperty(ref field, value);
    }

    /// <summary>For solid bullets: it cannot pass through other moving bodies either. Triggers never need it.</summary>
    public bool Continuous { get; set; }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get;
        set
        {
            field = value;
            IsAsleep &= value == Vector2.Zero;
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get;
        set
        {
            field = value;
            IsAsleep &= value == 0f;
        }
    }

    public bool IsAsleep { get; private set; }

    public bool IsDynamic => Kind == BodyKind.Dynamic;

    /// <summary>The node's place in the world; setting it is a jump, with nothing hit on the way.</summary>
    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>Forces add up until the next step, and act for that step.</summary>
    public void AddForce(Vector2 amount)
    {
        force += amount;
        Wake();
    }

    public void AddForce(Vector2 amount, Vector2 worldPoint)
    {
        AddForce(amount);
        AddTorque(Leverage(amount, worldPoint));
    }

    public void AddTorque(float amount)
    {
        torque += amount;
        Wake();
    }

    /// <summary>Changes the velocity at once, by the amount over the mass.</summary>
    public void AddImpulse(Vector2 amount)
    {
        if (IsDynamic)
            Velocity += amount / Mass;
    }

    public void AddImpulse(Vector2 amount, Vector2 worldPoint)
    {
        AddImpulse(amount);
        AddAngularImpulse(Leverage(amount, worldPoint));
    }

    public void AddAngularImpulse(float amount)
    {
        if (IsDynamic && !FreezeRotation)
            AngularVelocity += amount / Inertia * Mathf.RadiansToDegrees;
    }

    /// <summary>Travels there during the next step, pushing and carrying what it touches; its velocity is kept.</summary>
    public void MoveTo(Vector2 position)
    {
        destination = position;
        Wake();
    }

    /// <summary>Takes away all motion and the forces added so far.</summary>
    public void Stop()
    {
        Velocity = force = Vector2.Zero;
        AngularVelocity = torque = 0f;
        destination = null;
    }

    /// <summary>Stops it until it is pushed, hit, pulled by a joint or woken. Bodies never fall asleep by themselves.</summary>
    public void Sleep()
    {
        Stop();
        IsAsleep = true;
    }

    public void Wake() => IsAsleep = false;

    public void Unfreeze() => FreezeX = FreezeY = FreezeRotation = false;

    private float Leverage(Vector2 push, Vector2 worldPoint)
    {
        Vector2 arm = worldPoint - Node.Position - localCenter.RotatedBy(Node.WorldPose.Turn);
        return Vector2.Dot(arm.Perpendicular(), push);
    }
}
