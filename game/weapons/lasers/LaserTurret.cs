namespace Corvanth.Guns.Laser;

/// <summary>
/// A level's laser: it rests, shows a beam for a while, and rests again. Online only the master keeps the rhythm
/// and tells every peer when to shoot; each peer draws its own beam.
/// </summary>
public sealed class LaserTurret : Component
{
    private static readonly RemoteCall ShootMethodCall = new("ShootMethod", SentBy.Master);

    /// <summary>Seconds that each beam lasts, and seconds of rest before it.</summary>
    public float timeShooting = 1.5f;

    public float timeRest = 2f;

    public required Template beam;

    /// <summary>Impulse given to bodies that touch the beam.</summary>
    public float lineForce = 6f;

    /// <summary>Where the beam starts; its up axis is the beam's direction.</summary>
    public required Node shootPoint;

    public LaserLine? line;
    public NetworkView? view;

    protected override void OnCreated()
    {
        view = Node.Get<NetworkView>();
        view?.On(ShootMethodCall, ShootMethod);
    }

    protected override void OnStart() => Shoot();

    /// <summary>Starts the rest before the next beam; only the master keeps time.</summary>
    public void Shoot()
    {
        if (Realtime.HasAuthority && Node.ActiveInScene)
            Run(Rest());
    }

    private IEnumerable<Wait> Rest()
    {
        for (float rested = 0f; rested < timeRest; rested += Time.Delta)
            yield return Wait.Frame;
        yield return Wait.Frame;
        if (Realtime.InRoom && view is not null)
            view.Send(ShootMethodCall);
        else
            ShootMethod();
    }

    /// <summary>One beam, from the pool, along the shoot point's up axis.</summary>
    public void ShootMethod()
    {
        Vector2 up = shootPoint.Up;
        if (
            ObjectPooler.instance.IfExists()?.GetPooledBullet(beam, shootPoint.Position, up.Angle()).bullet
            is not { } dealer
        )
            return;
        Node node = dealer.Node;
        node.SetParent(shootPoint, keepWorldPlace: true);
        node.Place(shootPoint.Position, up.Angle());
        node.Active = true;
        dealer.noTarget = true;
        if (node.Get<Body>() is { } body)
            body.Velocity = Vector2.Zero;
        if (node.Get<LaserLine>() is not { } laser)
            return;
        laser.turret = this;
        laser.timeShooting = timeShooting;
        laser.lineForce = lineForce;
        line = laser;
        laser.DrawLaser(LayerMask.Of(node.Layer));
    }
}
