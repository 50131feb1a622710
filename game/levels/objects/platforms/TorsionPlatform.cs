namespace Kettlebrawl.Levels;

/// <summary>Turns its body at a steady speed, carrying whoever stands on it round.</summary>
public sealed class TorsionPlatform : Component
{
    public enum TorsionDirection
    {
        positive,
        negative,
    }

    public bool isTorsion;
    public TorsionDirection torsionDirectionType = TorsionDirection.negative;

    /// <summary>Degrees a second.</summary>
    public float torsionSpeed;

    public Body? rb;

    protected override void OnCreated()
    {
        rb ??= Node.Get<Body>();
        Run(Turning());
    }

    private IEnumerable<Wait> Turning()
    {
        while (isTorsion && rb.Exists())
        {
            float sign = torsionDirectionType == TorsionDirection.negative ? -1f : 1f;
            // A kinematic body given a turning speed carries its riders, where a set angle would only jump.
            rb!.AngularVelocity = sign * torsionSpeed;
            yield return Wait.FixedStep;
        }
        if (rb.Exists())
            rb!.AngularVelocity = 0f;
    }
}
