namespace Kettlebrawl.Fighters;

/// <summary>
/// Turns a contact into impact feedback and damage: the effect and sound for what was hit, the damageable behind it,
/// and a hit scaled by the attacker's attack and distance. Offline it books and applies the hit; online only the
/// master client deals it, by remote calls. Bullets, blasts and hazards carry it, and reset it when reused.
/// </summary>
public class CollisionEffectsController : Component
{
    public static readonly RemoteCall<int, int, float> LedgerCall = new("UpdateDamageAmountNetwork", SentBy.Master);
    public static readonly RemoteCall<float, Vector2, Vector2, float, int> TakeDamageCall = new(
        "TakeDamageNetwork",
        SentBy.Master
    );

    /// <summary>Distances below this, in units, count as this when damage falls off with distance.</summary>
    public const float NearestDistance = 10f;

    /// <summary>A super shot's least death force, and what it deals when its damage would be 0.</summary>
    private const float SuperDeathForce = 300f;

    private const float SuperFlatDamage = 4000f;

    public required ImpactEffectsList effectsList;

    /// <summary>Seconds after a hit before it can hurt again; 0 for never.</summary>
    public float damageCooldown;

    /// <summary>Seconds after it wakes before it can hurt.</summary>
    public float startDamageDelay;

    public float extraDamage;
    public float lifeTimeMod;
    public float crabSpeedMod;
    public bool canDamage = true;
    public bool noTarget;
    public bool isSuperBullet;
    public Target? shootedUnit;
    public Target? attackUnit;
    public Node? targetTransform;
    public ExplosionCon? explosionCon;
    public HealthDamageManager? hdm;
    public NetworkView? photonView;
    public GunAudioFiles? audioData;
    public TurretAudioFiles? turretAudioData;
    public TrapAudioFiles? trapAudioData;
    public Body? rb;

    /// <summary>The trail of a laser or a line bullet, when the dealer draws one.</summary>
    public LineDrawer? ld;
    public Collider? col;
    public BulletDestroy? bd;

    /// <summary>Units at which a hit deals exactly its attacker's attack.</summary>
    public float damageRate = 50f;

    public bool isTutorial;

    /// <summary>The trap's delayed sound is playing.</summary>
    public bool isPlaying;

    public Vector2 originScale;

    public bool isInCamera => Camera.Sees(Node.Position);

    protected override void OnCreated()
    {
        bd = Node.Get<BulletDestroy>();
        rb = Node.Get<Body>();
        col = Node.Get<Collider>();
        ld = Node.Get<LineDrawer>();
        hdm = HealthDamageManager.instance.IfExists();
        photonView = Node.Get<NetworkView>();
        if (Node.Name.Contains("Bullet", StringComparison.Ordinal))
            originScale = Node.LocalScale;
        damageRate = GlobalController.instance.gameSettings.damageRateDistance;
        if (effectsList is not { playAudio: true } || AudioManager.instance.IfExists()?.audioFiles is not { } sounds)
            return;
        switch (effectsList.damagebleType)
        {
            case DamagebleType.Gun:
                audioData = sounds.GetAudioByEnum(effectsList.type);
                break;
            case DamagebleType.Turret:
                turretAudioData = sounds.GetTurretAudioByEnum(effectsList.type);
                break;
            case DamagebleType.Traps:
                trapAudioData = sounds.GetTrapAudioByEnum(effectsList.trapsType);
                break;
        }
    }

    protected override void OnActivated()
    {
        shootedUnit = null;
        isSuperBullet = false;
        noTarget = false;
        if (col is not null)
            col.Enabled = true;
        extraDamage = lifeTimeMod = crabSpeedMod = 0f;
        canDamage = true;
        if (originScale.X > 0f)
            Node.LocalScale = originScale;
        EnableVirtual();
        isTutorial = UtilitySC.SceneName == UtilitySC.TutScene;
        if (UtilitySC.isArcadeScene)
            extraDamage = Rng.Range(100, 150);
        if (startDamageDelay > 0f)
        {
            canDamage = false;
            After(startDamageDelay, AllowDamage);
        }
    }

    protected override void OnDeactivated()
    {
        targetTransform = null;
        if (col is not null)
            col.Enabled = false;
        StopSequences();
    }

    /// <summary>Runs on every activation, after the dealer's own reset.</summary>
    protected virtual void EnableVirtual() { }

    /// <summary>
    /// The trap's hurt sound, once per physics step however many bodies it touches; while it plays the fighters keep
    /// their own hurt chirps back, so that a bed of thorns does not drown the arena.
    /// </summary>
    public virtual void PlayWithDelayMethod()
    {
        if (!isPlaying)
            Run(PlayWithDelay());
    }

    private IEnumerable<Wait> PlayWithDelay()
    {
        isPlaying = true;
        AudioManager? audio = AudioManager.instance.IfExists();
        audio?.isThornsPlaying = true;
        if (trapAudioData is not null)
            audio?.PlayOneShotTrapEffectsMixer(trapAudioData.damageClip);
        yield return Wait.FixedStep;
        isPlaying = false;
        audio?.isThornsPlaying = false;
    }

    /// <summary>A transformed fighter's bullets look as the others do.</summary>
    public void SetTransformBulletEffect(Target target, bool rage) { }

    /// <summary>A solid contact that may deal damage.</summary>
    protected virtual void CollisionVirtual(Contact collision)
    {
        if (!canDamage)
            return;
        ApplyDamage(collision);
        canDamage = false;
    }

    public Target? GetDamageFrom() => shootedUnit.IfExists() ?? attackUnit.IfExists();

    public bool CheckBody(Node node) =>
        GlobalController.instance.gameSettings.layerMask.bodyLayerMask.Contains(node.Layer);

    protected override void OnTrigger(Contact contact) => TriggerHit(contact);

    protected override void OnTriggerStay(Contact contact)
    {
        if (!Node.Name.Contains("LaserLine", StringComparison.Ordinal))
            TriggerHit(contact);
    }

    private void TriggerHit(Contact contact)
    {
        if (contact.Own != col)
            return;
        if (explosionCon is not null ? explosionCon.explosionCol is not null : col is not { IsTrigger: true })
            return;
        if (BouncesOffMirror(contact) || !canDamage)
            return;
        ApplyDamage(contact.Other);
        canDamage = false;
    }

    /// <summary>A mirror shield's bubble sends a bullet back the way it faces, at the same speed and unharmed.</summary>
    private bool BouncesOffMirror(Contact contact)
    {
        LayerSetup layers = GlobalController.instance.gameSettings.layerMask;
        if (contact.Other.Layer != layers.shieldLayer || contact.Other.Tag != Tags.MirrorShield)
            return false;
        if (rb is { IsDynamic: true })
        {
            float speed = MathF.Max(rb.Velocity.Length(), contact.RelativeVelocity.Length());
            rb.Velocity = contact.Normal * speed;
            rb.AngularVelocity = 0f;
        }
        return true;
    }

    protected override void OnContact(Contact contact)
    {
        if (contact.Own != col || col is { IsTrigger: true })
            return;
        if (BouncesOffMirror(contact))
            return;
        CollisionVirtual(contact);
    }

    public void ApplyDamage(Collider other) => Hit(other, null);

    public void ApplyDamage(Contact collision) => Hit(collision.Other, collision);

    private void Hit(Collider other, Contact? collision)
    {
        SelectAudioEffect(other, collision);
        Node struck = other.Node;
        if (FindDamageable(struck) is not { } victim)
            return;
        Target? attacker = GetDamageFrom();
        Target? victimId = victim.CurrentHealthUser.IfExists();
        bool go = collision is null
            ? attacker is null || attacker != victimId || noTarget
            : attacker != victimId || noTarget;
        if (go && ComputeDamage(struck, attacker, victimId, victim) is { } hit)
            Dispatch(victim, struck, attacker, victimId, hit.Damage, hit.DeathForce, collision);
        if (damageCooldown > 0f && Node.ActiveInScene)
        {
            canDamage = false;
            After(damageCooldown, AllowDamage);
        }
    }

    /// <summary>
    /// The damageable behind a collider: its owner's, such as a fighter's for any of its limbs, else its parent's, else
    /// its own.
    /// </summary>
    public static IDamageable? FindDamageable(Node struck) =>
        struck.Owner.Get<IDamageable>() ?? struck.Parent?.Get<IDamageable>() ?? struck.Get<IDamageable>();

    private (float Damage, float DeathForce)? ComputeDamage(Node struck, Target? a, Target? v, IDamageable victim)
    {
        float f = effectsList.deathForce;
        int split = a?.gunPos is { } mount && mount.GetBulletNumbers() >= 2 ? mount.GetBulletNumbers() : 1;
        float d = effectsList.damage + extraDamage;
        if (a is not null && v is null)
            d =
                a.startAttack
                * damageRate
                / MathF.Max(Vector2.Distance(a.Node.Position, struck.Position), NearestDistance);
        if (a is not null && v is not null)
        {
            d = a.attack * damageRate / MathF.Max(Vector2.Distance(a.Node.Position, v.Node.Position), NearestDistance);
            if (struck.Name.Contains("head", StringComparison.Ordinal))
            {
                ShowHeadShot(struck);
                d *= 2f;
            }
        }
        if (
            Node.Name.Contains("Crab", StringComparison.Ordinal)
            && victim.CurrentTransform is { } place
            && a is not null
        )
        {
            d = v is not null
                ? a.attack * damageRate / MathF.Max(Vector2.Distance(Node.Position, place.Position), NearestDistance)
                : a.startAttack;
        }
        ChargeSkill(a, v);
        victim.SetDamageFrom(a);
        if (a is not null && struck.Owner.Get<GunPosition>()?.targeting is { targetShoot.current: not null } aiming)
            aiming.targetShoot = a.health;
        if (a is not null)
        {
            d += a.GetPower();
            if (v is not null)
            {
                a.numberOfAttackes++;
                if (v.bot is { } bot && a.health is { } attackerHealth)
                    bot.commander.IfExists()?.ForceNewTarget(attackerHealth);
            }
        }
        if (isSuperBullet)
        {
            f = MathF.Max(f, SuperDeathForce);
            d = d == 0f ? SuperFlatDamage : d * 4f;
        }
        return (d / split, f);
    }

    /// <summary>The head-shot mark, when the pool has one; the hit counts double either way.</summary>
    private static void ShowHeadShot(Node struck)
    {
        if (GlobalController.instance.gameSettings.headShotEffect is not { } effect)
            return;
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(effect, struck.Position) is not { } mark)
            return;
        mark.Active = true;
        mark.Destroy(HeadShotMarkLife);
    }

    /// <summary>Seconds that a head-shot mark stays.</summary>
    private const float HeadShotMarkLife = 4f;

    /// <summary>What a hit of a swung item adds to each of its skills' charges.</summary>
    private const float ItemHitAmount = 4f;

    private void ChargeSkill(Target? a, Target? v)
    {
        bool counts = v is not null || PlayerGlobalSettings.Instance.playIndex == 0;
        if (isTutorial || isSuperBullet || !counts || a?.player is not { } shooter || a.gunPos is not { hasGun: true })
            return;
        if (shooter.Node != Player.LocalPlayerInstance.IfExists())
            return;
        if (shooter.Node.Get<CustomWeaponController>() is { HoldsSwungItem: true } hands)
            hands.ChargeItemSkills(ItemHitAmount);
        else
            Scenes.Find<SkillControllerSC>()?.SetSkillEnergy();
    }

    private void Dispatch(IDamageable victim, Node struck, Target? a, Target? v, float d, float f, Contact? collision)
    {
        if (!Realtime.InRoom || !victim.Alive)
        {
            if (CheckBody(struck))
                hdm.IfExists()?.UpdateDamageAmount(a, v, d);
            victim.TakeDamage(d, collision, f);
            return;
        }
        if (!Realtime.IsMaster || !hdm.Exists())
            return;
        // The master resolves the hit once, random floor and all, so that both peers lose the same amount.
        d = victim.DamageHealth.ResolveDamage(d, false);
        if (hdm.photonView is { } ledger && victim.ThisPhotonView is { } victimView)
            ledger.Send(LedgerCall, a?.health?.photonView?.Id ?? -2, victimView.Id, d);
        if (victim.ThisPhotonView is not { } target)
            return;
        if (collision is { } hit)
        {
            int index = hit.Other.Body is { } body ? Array.IndexOf(victim.BodyRB, body) : -1;
            target.Send(TakeDamageCall, d, hit.Point, hit.Normal, f, index);
        }
        else
        {
            Vector2 p = struck.Position;
            target.Send(TakeDamageCall, d, p, p.Length() > 1e-5f ? Vector2.Normalize(p) : Vector2.Zero, f, -1);
        }
    }

    /// <summary>
    /// A bullet caught by a mirror shield hurts the shield's wearer with its flat damage, as an ordinary hit that the
    /// shield then takes; the bullet itself flies back.
    /// </summary>
    public void ApplyDamageMirror(Body other)
    {
        if (FindDamageable(other.Node) is not { } victim)
            return;
        Target? attacker = GetDamageFrom();
        if (attacker != victim.CurrentHealthUser.IfExists() || noTarget)
        {
            victim.SetDamageFrom(attacker);
            float d = MathF.Max(effectsList.damage + extraDamage, 1f);
            float f = effectsList.deathForce;
            int index = victim.BodyRB.Length == 0 ? -1 : Array.IndexOf(victim.BodyRB, other);
            if (!Realtime.InRoom || !victim.Alive)
            {
                if (CheckBody(other.Node))
                    hdm.IfExists()?.UpdateDamageAmount(attacker, victim.CurrentHealthUser.IfExists(), d);
                victim.TakeDamage(d, null, f);
            }
            else if (Realtime.IsMaster && hdm.Exists() && victim.ThisPhotonView is { } target)
            {
                d = victim.DamageHealth.ResolveDamage(d, false);
                if (hdm.photonView is { } ledger)
                    ledger.Send(LedgerCall, attacker?.health?.photonView?.Id ?? -2, target.Id, d);
                target.Send(TakeDamageCall, d, Vector2.Zero, Vector2.Zero, f, index);
            }
        }
        canDamage = false;
        if (damageCooldown > 0f && Node.ActiveInScene)
            After(damageCooldown, AllowDamage);
    }

    private void AllowDamage() => canDamage = true;

    /// <summary>The impact effect and sound for what was hit: a body, an obstacle or a wall.</summary>
    public void SelectAudioEffect(Collider other, Contact? collision)
    {
        if (CheckBody(other.Node))
            BodyEffectAudio(other, collision);
        else if (other.Node.Tag is Tags.Obstacle or Tags.Trampoline)
            ObstacleEffectAudio(other, collision);
        else
            WallEffectAudio(other, collision);
    }

    /// <summary>The impact sounds of the dealer's kind: a gun's or a turret's; traps have their own.</summary>
    private GunAudioFiles? ImpactSounds =>
        effectsList.damagebleType switch
        {
            DamagebleType.Gun => audioData,
            DamagebleType.Turret => turretAudioData,
            _ => null,
        };

    public void BodyEffectAudio(Collider other, Contact? collision)
    {
        ImpactEffectsList fx = effectsList;
        GetEffect(fx.bodyImpact, other, collision, fx.bodyImpactRotate, fx.flipBodyImpactEffect, fx.makeBodyChild);
        if (!isInCamera)
            return;
        if (fx is { damagebleType: DamagebleType.Traps, trapsType: TrapsType.Thorns })
            PlayWithDelayMethod();
        else
            PlayImpact(ImpactSounds?.bodyImpactAudio);
    }

    public void ObstacleEffectAudio(Collider other, Contact? collision)
    {
        ImpactEffectsList fx = effectsList;
        if (fx.obstacleImpact is not null)
            GetEffect(fx.obstacleImpact, other, collision, fx.obstacleImpactRotate, false, fx.makeObstacleChild);
        else
            GetEffect(fx.wallImpact, other, collision, fx.wallImpactRotate, false, fx.makeWallChild);
        PlayImpact(ImpactSounds?.obstacleImpactAudio ?? ImpactSounds?.wallImpactAudio);
    }

    public void WallEffectAudio(Collider other, Contact? collision)
    {
        ImpactEffectsList fx = effectsList;
        // The level's edge is not drawn, so a mark left on it would hang in the air: it shows the plain burst.
        Template? effect = other.Node.Tag == Tags.LevelBounds ? fx.obstacleImpact ?? fx.wallImpact : fx.wallImpact;
        GetEffect(effect, other, collision, fx.wallImpactRotate, false, fx.makeWallChild);
        PlayImpact(ImpactSounds?.wallImpactAudio);
    }

    private void PlayImpact(SoundClip? clip)
    {
        if (clip is not null && isInCamera)
            AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(clip);
    }

    /// <summary>
    /// A pooled effect at the point of contact (or at the dealer, <paramref name="atPosition"/>), turned along the
    /// contact's normal when asked, and riding what was hit when it is made its child.
    /// </summary>
    public void GetEffect(
        Template? template,
        Collider other,
        Contact? collision,
        bool rotate = true,
        bool flip = false,
        bool makeChild = false,
        bool atPosition = false
    )
    {
        if (template is null)
            return;
        Vector2 at = collision?.Point ?? other.ClosestPoint(Node.Position);
        Vector2 normal = collision?.Normal ?? (Node.Position - at);
        if (flip)
            normal = -normal;
        if (atPosition)
            at = Node.Position;
        float turn = rotate && normal.Length() > 1e-5f ? normal.Angle() : 0f;
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(template, at, turn) is not { } effect)
            return;
        if (rotate && effect.Get<RotateTextureSheet>() is { } sheet)
            sheet.normal = normal.Length() > 1e-5f ? Vector2.Normalize(normal) : Vector2.Zero;
        if (makeChild)
            effect.SetParent(other.Node, keepWorldPlace: true);
        effect.Active = true;
    }
}
