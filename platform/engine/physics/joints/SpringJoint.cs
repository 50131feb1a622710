namespace Kettlebrawl.Engine;

/// <summary>A rod that gives.</summary>
public sealed class SpringJoint : DistanceJoint
{
    /// <summary>Swings per second; the higher, the stiffer.</summary>
    public float Frequency { get; set; } = 1f;

    /// <summary>0 swings for ever, 1 settles without overshooting.</summary>
    public float Damping { get; set; }

    private protected override (float Frequency, float Damping) Softness => (Frequency, Damping);
}
