namespace Kettlebrawl.Weapons;

/// <summary>
/// A crab that flies like a bullet, lands, crawls along the ground toward its shooter's target (up walls and round
/// corners), and bursts on an enemy body, an obstacle or its fuse. Only the master moves it and decides its end.
/// </summary>
public sealed class CrabController : Component
{
    private static readonly RemoteCall ShowDeathCall = new("ShowDeathAndExplode", SentBy.Master);

    /// <summary>Seconds from the death pose to the blast.</summary>
    private const float DeathPause = 0.3f;

    public MovementRayProperties horizontalRayProperties = new(0.1f, 0.3f, 0.8f);
    public MovementRayProperties downRayProperties = new(0.2f, 0.35f, 0.9f);
    public LayerMask defaultTerrainLayerMask = Layers.Walkable;
    public ExplosionCon? colCon;
    public Body? rb;

    /// <summary>Units a second before upgrades.</summary>
    public float horSpeed = 14f;

    public Animator? endAnim;
    public Animator? moveAnim;

    /// <summary>Turns the crab to face where it flies, until it lands.</summary>
    public bool projectileRotation = true;

    public bool stopped;
    public Collider? trigger;
    public TrailRenderer? tr;
    public NetworkView? view;

    private float Speed => horSpeed + (colCon?.crabSpeedMod ?? 0f);

    protected override void OnCreated()
    {
        colCon = Node.Get<ExplosionCon>();
        rb ??= Node.Get<Body>();
        tr = Node.GetInChildren<TrailRenderer>(includeInactive: true);
        view = Node.Get<NetworkView>();
        view?.On(ShowDeathCall, ShowDeathAndExplode);
        if (colCon is not null)
            colCon.checkBody = CheckBody;
    }

    protected override void OnActivated()
    {
        tr?.Clear();
        if (trigger is not null)
            trigger.Enabled = false;
        if (endAnim is not null)
            endAnim.Enabled = false;
        if (moveAnim is not null)
            moveAnim.Enabled = true;
        projectileRotation = true;
        stopped = false;
        // The blast and the bullet set its body loose on waking; the crab turns itself, never by a spin.
        if (rb is not null)
        {
            rb.FreezeRotation = true;
            rb.AngularVelocity = 0f;
        }
        After(colCon?.timeToExplosion ?? 2f, DeathAnim);
        After(colCon?.startDamageDelay ?? 0f, EnableSensor);
    }

    protected override void OnDeactivated()
    {
        CancelCalls();
        tr?.Clear();
    }

    private void EnableSensor()
    {
        if (trigger is not null && Node.ActiveInScene)
            trigger.Enabled = true;
    }

    public void DeathAnim()
    {
        stopped = true;
        if (endAnim is not null)
            endAnim.Enabled = true;
        if (moveAnim is not null)
            moveAnim.Enabled = false;
    }

    protected override void OnFixedUpdate()
    {
        if (rb is null)
            return;
        if (projectileRotation && rb.Velocity.Length() > 1e-3f)
            Node.Rotation = rb.Velocity.Angle();
        if (GroundHits() is { } ground)
        {
            Vector2 normal = Vector2.Normalize(ground.Plus.Normal + ground.Minus.Normal);
            float target = normal.Angle() - 90f;
            Node.Rotation = Mathf.MoveTowardsAngle(Node.Rotation, target, 3f * Speed);
            if (!stopped)
                Crawl();
            projectileRotation = false;
        }
        else if (projectileRotation && (SideRay(+1) is not null || SideRay(-1) is not null))
            projectileRotation = false;
    }

    /// <summary>Both ground hits, the trailing one replaced by a wall ahead.</summary>
    private (RayHit Plus, RayHit Minus)? GroundHits()
    {
        RayHit? plus = DownRay(+1);
        RayHit? minus = DownRay(-1);
        if (rb!.Velocity.LengthSquared() > 1e-6f)
        {
            if (Vector2.Dot(Vector2.Normalize(rb.Velocity), Node.Right) < 0f)
                plus = SideRay(-1) ?? plus;
            else
                minus = SideRay(+1) ?? minus;
        }
        return plus is { } p && minus is { } m ? (p, m) : null;
    }

    private RayHit? DownRay(int side)
    {
        MovementRayProperties ray = downRayProperties;
        Vector2 from = Node.Position + Node.Up * ray.originOffsetY + Node.Right * (side * ray.distanceFromCenter);
        return Physics.Ray(from, -Node.Up, ray.rayLength, defaultTerrainLayerMask, triggers: false);
    }

    private RayHit? SideRay(int side)
    {
        MovementRayProperties ray = horizontalRayProperties;
        Vector2 from = Node.Position + Node.Up * ray.originOffsetY + Node.Right * (side * ray.distanceFromCenter);
        return Physics.Ray(from, Node.Right * side, ray.rayLength, defaultTerrainLayerMask, triggers: false);
    }

    /// <summary>Heads for the target's side, pressed onto whatever it stands on.</summary>
    private void Crawl()
    {
        if (!Realtime.HasAuthority || colCon?.targetTransform.IfExists() is not { } target)
            return;
        float h = target.Position.X < Node.Position.X ? -Speed : Speed;
        // Upside down it heads the other way round; on a sheer wall it keeps climbing.
        if (Vector2.Dot(Node.Up, Vector2.UnitY) < -1e-3f)
            h = -h;
        rb!.Velocity = Node.ToWorldDirection(new Vector2(h, -1f));
    }

    /// <summary>Whether the crab bursts on this, and hurts it: an obstacle, or a body that is not its shooter's.</summary>
    public bool CheckBody(Collider other)
    {
        Target? owner = other.Node.Owner.Get<Target>();
        if (owner is null && other.IsObstacle)
            return true;
        return other.IsFighter && owner != colCon?.shootedUnit;
    }

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Own != trigger || !Realtime.HasAuthority || !CheckBody(contact.Other))
            return;
        if (Realtime.InRoom && view is not null)
            view.Send(ShowDeathCall);
        else
            ShowDeathAndExplode();
    }

    public void ShowDeathAndExplode()
    {
        stopped = true;
        colCon?.StopBody();
        if (Node.ActiveInScene)
            Run(DieAndBurst());
    }

    private IEnumerable<Wait> DieAndBurst()
    {
        DeathAnim();
        yield return Wait.Seconds(DeathPause);
        if (colCon is not null && colCon.explosionCol is not { Enabled: true } && !colCon.exploded)
            colCon.ExplosionWithEffect();
    }
}

/// <summary>Where a crab's rays start, from its centre along its up and right axes, and how far they reach.</summary>
public readonly record struct MovementRayProperties(float originOffsetY, float distanceFromCenter, float rayLength);
