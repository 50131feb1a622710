namespace Person.Helpers;

/// <summary>One leg of the walk cycle.</summary>
public sealed class Leg
{
    /// <summary>The thigh, which the cycle pushes.</summary>
    public required Body rb;

    /// <summary>Where the push acts.</summary>
    public required Node knee;

    /// <summary>Where in the cycle this leg starts, in cycle time.</summary>
    public float startTime;

    public float animTime;
}

/// <summary>The walk cycle: a force curve that kicks each leg in turn, forward and back.</summary>
public sealed class LegsAnimation
{
    public required Leg rightLeg;
    public required Leg leftLeg;

    /// <summary>Push over cycle time, from -1 (back) to 1 (forward); it repeats.</summary>
    public required Curve forceCurve;

    /// <summary>The push at the curve's full height.</summary>
    public float force = 80f;

    /// <summary>Cycle time that passes in a second of physics.</summary>
    public float timeMod = 5f;

    /// <summary>The fighter faces left.</summary>
    public bool flip;

    /// <summary>The curve's own strength is scaled by this.</summary>
    private const float PushScale = 1.4f;

    public void InitializeLegs()
    {
        rightLeg.animTime = rightLeg.startTime;
        leftLeg.animTime = leftLeg.startTime;
    }

    /// <summary>One physics step of walking.</summary>
    public void MoveLegs()
    {
        float push = force * PushScale;
        Push(rightLeg, push);
        Push(leftLeg, push);
    }

    /// <summary>Torque per degree, and per degree a second, that brings an idle leg back under the fighter.</summary>
    private const float RestStiffness = 0.012f;
    private const float RestDamping = 0.0015f;

    /// <summary>Lets both legs swing back to hang straight under a chest at rest.</summary>
    public void Relax(float chestRotation)
    {
        Settle(leftLeg.rb, chestRotation);
        Settle(rightLeg.rb, chestRotation);
    }

    private static void Settle(Body thigh, float upright)
    {
        float bend = Mathf.DeltaAngle(upright, thigh.Node.Rotation);
        thigh.AddTorque(-bend * RestStiffness - thigh.AngularVelocity * RestDamping);
    }

    private void Push(Leg leg, float push)
    {
        leg.animTime += Time.FixedStep * timeMod;
        float cycle = forceCurve.Duration;
        float c = forceCurve.Evaluate(cycle > 0f ? Mathf.Repeat(leg.animTime, cycle) : leg.animTime);
        Vector2 direction = leg.rb.Node.Right * (flip ? -1f : 1f);
        leg.rb.AddForce(push * c * direction, leg.knee.Position);
    }
}
