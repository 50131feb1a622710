namespace Kettlebrawl.Levels;

/// <summary>
/// Steps a platform along its waypoints every 0.08 s, by its body when it has one or else by its transform. At the
/// usual physics step it travels a quarter of <see cref="WaypointRoute.moveSpeed"/> a second.
/// </summary>
public sealed class WaypointMover : WaypointRoute
{
    /// <summary>Seconds between two steps.</summary>
    public const float StepPeriod = 0.08f;

    /// <summary>What is moved.</summary>
    public Node? platform;

    public Body? rb;
    public Node? _transform;
    public bool hasRb;

    /// <summary>The mover is live; its stepping ends at the next tick once it is not.</summary>
    public bool isValid;

    protected override Vector2? PlatformPosition => _transform.Exists() ? _transform!.Position : null;

    protected override Node? PlatformNode => platform;

    protected override void OnCreated()
    {
        isValid = true;
        _transform = platform;
        rb = platform?.Get<Body>();
        hasRb = rb is not null;
        base.OnCreated();
        Run(Stepping());
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        isValid = true;
    }

    protected override void OnDeactivated() => isValid = false;

    protected override void OnDestroyed() => isValid = false;

    public override void SetRandomWP(int index)
    {
        base.SetRandomWP(index);
        if (_transform.Exists() && index >= 0 && index < myWaypoints.Count)
            _transform!.Position = myWaypoints[index].Position;
    }

    protected override void StepTowards(Vector2 point)
    {
        Vector2 from = _transform!.Position;
        Vector2 toward = point - from;
        float distance = toward.Length();
        // A step never carries the platform past its waypoint, however fast it goes.
        Vector2 step = distance < 0.00001f ? Vector2.Zero : toward / distance * MathF.Min(StepLength, distance);
        if (hasRb && rb.Exists())
            rb!.MoveTo(from + step);
        else
            _transform.Position = from + step;
    }

    protected override void JumpHome()
    {
        if (_transform.Exists() && myWaypoints.Count > 0)
            _transform!.Position = myWaypoints[0].Position;
    }

    private IEnumerable<Wait> Stepping()
    {
        while (isValid)
        {
            Tick();
            yield return Wait.Seconds(StepPeriod);
        }
    }
}
