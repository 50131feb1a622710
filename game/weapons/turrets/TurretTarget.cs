namespace Kettlebrawl.Weapons;

/// <summary>An aiming turret: every few seconds it turns toward a fighter and sends a bullet flying at it.</summary>
public sealed class TurretTarget : Component
{
    /// <summary>Seconds over which the holder turns toward its aim, and over which a shot flies.</summary>
    private const float AimSeconds = 1f;

    private const float FlightSeconds = 1.5f;

    /// <summary>Fraction of the way that each turn step covers, per second of elapsed aiming.</summary>
    private const float TurnRate = 1f / 1.5f;

    public required Node turretHolder;
    public required Node shootPoint;
    public required Node bulletPoint;
    public required Template turretBulet;

    /// <summary>Degrees that limit the holder's local turn.</summary>
    public float minAngle = -60f;

    public float maxAngle = 60f;

    /// <summary>Units a second.</summary>
    public float bulletSpeed = 80f;

    public bool shoot;
    public Node? bullet;

    /// <summary>Seconds of pause before each shot.</summary>
    public float delayTime = 3f;

    public ParticleEmitter? fireEffect;

    protected override void OnActivated() => Listen(GameEvents.StartSpawn, () => Run(Pause()));

    private IEnumerable<Wait> Pause()
    {
        yield return Wait.Seconds(delayTime);
        if (ResultsHandler.instance.IfExists() is { gameOver: false } && !shoot)
            Run(Shot());
    }

    private IEnumerable<Wait> Shot()
    {
        if (AimPoint() is not { } aim)
            yield break;
        shoot = true;
        Vector2 to = aim - turretHolder.Position;
        float turn = to.Angle();
        for (float e = 0f; e < AimSeconds; )
        {
            e += Time.Delta;
            turretHolder.Rotation = Mathf.LerpAngle(turretHolder.Rotation, turn, e * TurnRate);
            yield return Wait.Frame;
        }
        yield return Wait.EndOfFrame;
        bullet = ObjectPooler.instance.IfExists()?.GetPooledObject(turretBulet, shootPoint.Position);
        if (bullet is not null)
            bullet.Active = true;
        fireEffect?.Play();
        for (float e = 0f; e < FlightSeconds && bullet.Exists(); )
        {
            e += Time.Delta;
            bullet.Rotation = Mathf.LerpAngle(bullet.Rotation, turn, e * TurnRate);
            Vector2 along = shootPoint.Position - bulletPoint.Position;
            if (along.Length() > 1e-5f)
                bullet.Position += Vector2.Normalize(along) * Time.Delta * bulletSpeed;
            yield return Wait.Frame;
        }
        shoot = false;
        Run(Pause());
    }

    /// <summary>The ledger's first fighter, half the time when it is the player, else the player's side.</summary>
    private Vector2? AimPoint()
    {
        HealthDamageManager? ledger = ResultsHandler.instance.IfExists()?.hdm.IfExists();
        if (ledger?.FindOtherTarget() is not { } first)
            return null;
        bool player = first.Get<Target>() is { type: TargetType.Player };
        if (player && Rng.Value > 0.5f)
            return first.Position;
        return ledger.currentPlayerTarg.IfExists()?.Node.Position ?? first.Position;
    }

    protected override void OnUpdate()
    {
        float local = Mathf.DeltaAngle(0f, turretHolder.LocalRotation);
        turretHolder.LocalRotation = Mathf.Clamp(local, minAngle, maxAngle);
    }
}
