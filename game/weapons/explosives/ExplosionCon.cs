namespace Kettlebrawl.Weapons;

/// <summary>
/// An explosive damage dealer: instead of one hit, a blast that damages every damageable inside a circle. Grenades
/// burst on their fuse, or at once on a body; other explosives burst on whatever they first touch.
/// </summary>
public sealed class ExplosionCon : CollisionEffectsController
{
    public static readonly RemoteCall<int, int, float> BlastLedgerCall = LedgerCall;

    /// <summary>Least distance, in units, at which a blast's damage falls with distance.</summary>
    private const float Nearest = NearestDistance;

    /// <summary>Explodes on its own after the fuse, and early only on a body.</summary>
    public bool grenadeBodyTime;

    /// <summary>May also hurt damageables without a combat identity when it has no shooter.</summary>
    public bool explodeAllBodies;

    /// <summary>Seconds of the grenade's fuse.</summary>
    public float timeToExplosion = 1.5f;

    /// <summary>The blast's area; it is on only while the blast is worked out.</summary>
    public CircleCollider? explosionCol;

    /// <summary>Seconds after the blast before a grenade is put away.</summary>
    public float explosionTime = 0.3f;

    public bool exploded;
    public Contact? collbody;

    /// <summary>An optional filter on what the blast takes in.</summary>
    public Func<Collider, bool>? checkBody;

    private readonly List<Collider> found = [];
    private readonly List<IDamageable> victims = [];
    private Sequence? fuse;

    protected override void EnableVirtual()
    {
        rb?.Unfreeze();
        explosionCon = this;
        exploded = false;
        if (explosionCol is not null)
            explosionCol.Enabled = false;
        if (grenadeBodyTime)
            fuse = Run(Fuse(timeToExplosion + lifeTimeMod));
    }

    /// <summary>Lights the fuse again with the upgrade that the gun has just added.</summary>
    public void RestartFuse()
    {
        if (!grenadeBodyTime || exploded)
            return;
        fuse?.Stop();
        fuse = Run(Fuse(timeToExplosion + lifeTimeMod));
    }

    /// <summary>
    /// A grenade fired from inside a box, as by a fighter who stands in one, has no way out of it: the box holds it
    /// still, and its fuse bursts it there, so that its blast breaks the box open; a crab, which bursts on an obstacle,
    /// bursts there as soon as it is armed. Out of a box that breaks first it drops. A grenade that meets a box from
    /// outside bounces off it.
    /// </summary>
    public void CatchInABox()
    {
        if (!grenadeBodyTime || exploded || col is null || rb is null)
            return;
        if (
            Physics.OverlapPoint(Node.Position, LayerMask.Of(Layers.Breakable), triggers: false) is not { } box
            || FindDamageable(box.Node) is not ObjectHealth { health: > 0f }
        )
            return;
        // The box's body may still drop onto a floor below: it must not ride on a grenade held inside it.
        col.Ignore(box);
        StopBody();
        Run(HoldWhileTheBoxStands(box));
    }

    private IEnumerable<Wait> HoldWhileTheBoxStands(Collider box)
    {
        yield return Wait.Until(() => exploded || !box.Node.ActiveInScene);
        if (!exploded)
            rb?.Unfreeze();
    }

    private IEnumerable<Wait> Fuse(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ExplosionWithEffect();
    }

    protected override void CollisionVirtual(Contact collision)
    {
        if (!canDamage)
            return;
        collbody = collision;
        if (grenadeBodyTime)
        {
            if (!CheckBody(collision.Other.Node) || exploded)
                return;
            fuse?.Stop();
            SelectAudioEffect(collision.Other, collision);
            Explosion();
            return;
        }
        if (exploded)
            return;
        fuse?.Stop();
        SelectAudioEffect(collision.Other, collision);
        Explosion();
    }

    /// <summary>The body-impact effect where it is, then the blast.</summary>
    public void ExplosionWithEffect()
    {
        if (exploded)
            return;
        if (
            effectsList.bodyImpact is { } effect
            && ObjectPooler.instance.IfExists()?.GetPooledObject(effect, Node.Position) is { } shown
        )
            shown.Active = true;
        Explosion();
    }

    public void StopBody()
    {
        if (rb is null)
            return;
        rb.Velocity = Vector2.Zero;
        rb.FreezeX = rb.FreezeY = rb.FreezeRotation = true;
    }

    /// <summary>Damages every damageable in the blast circle once.</summary>
    public void Explosion()
    {
        exploded = true;
        if (explosionCol is not null)
            explosionCol.Enabled = true;
        Vector2 centre = explosionCol?.Node.ToWorld(explosionCol.Offset) ?? Node.Position;
        float radius = (explosionCol?.Radius ?? 0f) * MathF.Abs(Node.WorldScale.X);
        Physics.OverlapCircleAll(centre, radius, LayerMask.All, found);
        if (effectsList is { damagebleType: DamagebleType.Traps, trapsType: TrapsType.Bomb })
            PlayWithDelayMethod();
        victims.Clear();
        foreach (Collider collider in found)
        {
            if (collider == explosionCol || FindDamageable(collider.Node) is not { } victim || victims.Contains(victim))
                continue;
            if (checkBody is not null && !checkBody(collider))
                continue;
            victims.Add(victim);
        }
        foreach (IDamageable victim in victims)
            ApplyDamageByExplosion(victim);
        StopBody();
        if (explosionCol is not null)
            explosionCol.Enabled = false;
        // Grenades go after their blast; so does any explosive whose flight no clock ends.
        if (grenadeBodyTime || bd is not { Enabled: true })
            After(explosionTime, PutAway);
    }

    private void PutAway() => Node.Active = false;

    /// <summary>A blast's damage to one damageable, which falls with the distance from the shooter.</summary>
    public void ApplyDamageByExplosion(IDamageable damageable)
    {
        Target? shooter = shootedUnit.IfExists();
        Target? dealer = GetDamageFrom();
        Target? victim = damageable.CurrentHealthUser.IfExists();
        if (shooter == victim && !explodeAllBodies && !noTarget)
            return;
        if (shooter is not null && shooter == victim)
            return;
        if (audioData?.bodyImpactAudio is { } clip && isInCamera)
            AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(clip);

        float d = effectsList.damage + extraDamage;
        float f = effectsList.deathForce;
        int bullets = dealer?.gunPos?.GetBulletNumbers() ?? 1;
        int split = bullets >= 2 ? bullets : 1;
        if (dealer is null || dealer != victim || noTarget)
            d = FallOff(d, dealer, victim, damageable);

        damageable.SetDamageFrom(dealer);
        if (dealer is not null)
        {
            if (damageable.CurrentTransform?.Get<GunPosition>()?.targeting is { targetShoot: not null } aiming)
                aiming.targetShoot = dealer.health;
            d += dealer.GetPower();
            if (victim is not null)
            {
                dealer.numberOfAttackes++;
                if (victim.bot is { } bot && dealer.health is { } attacker)
                    bot.commander.IfExists()?.ForceNewTarget(attacker);
            }
        }
        if (isSuperBullet)
        {
            f = MathF.Max(f, 300f);
            d = d == 0f ? 4000f : d * 4f;
        }
        d /= split;
        DealBlast(damageable, shooter, victim, d, f);
    }

    private float FallOff(float d, Target? dealer, Target? victim, IDamageable damageable)
    {
        if (dealer is not null)
        {
            d =
                dealer.startAttack
                * damageRate
                / MathF.Max(Vector2.Distance(dealer.Node.Position, damageable.DamageHealth.Node.Position), Nearest);
            if (victim is not null)
                d =
                    dealer.attack
                    * damageRate
                    / MathF.Max(Vector2.Distance(dealer.Node.Position, victim.Node.Position), Nearest);
            if (Node.Name.Contains("Crab", StringComparison.Ordinal) && damageable.CurrentTransform is { } place)
            {
                d = victim is not null
                    ? dealer.attack * damageRate / MathF.Max(Vector2.Distance(Node.Position, place.Position), Nearest)
                    : dealer.startAttack;
            }
        }
        bool counts = victim is not null || PlayerGlobalSettings.Instance.playIndex == 0;
        if (!isTutorial && !isSuperBullet && counts && dealer?.player is { } local && dealer.gunPos is { hasGun: true })
        {
            if (local.Node == Player.LocalPlayerInstance.IfExists())
                Scenes.Find<SkillControllerSC>()?.SetSkillEnergy();
        }
        return d;
    }

    private void DealBlast(IDamageable damageable, Target? shooter, Target? victim, float d, float f)
    {
        Node? victimNode = damageable.CurrentTransform;
        bool onBody = victimNode is not null && CheckBody(victimNode);
        if (!Realtime.InRoom || !damageable.Alive)
        {
            if (onBody)
                hdm.IfExists()?.UpdateDamageAmount(shooter, victim, d);
            damageable.TakeDamage(d, null, f);
            return;
        }
        if (!Realtime.IsMaster)
            return;
        if (onBody && hdm.IfExists()?.photonView is { } ledger && damageable.ThisPhotonView is { } victimView)
            ledger.Send(LedgerCall, shooter?.health?.photonView?.Id ?? -2, victimView.Id, d);
        damageable.ThisPhotonView?.Send(TakeDamageCall, d, Vector2.Zero, Vector2.Zero, f, -1);
    }
}
