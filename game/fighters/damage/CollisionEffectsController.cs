namespace Kettlebrawl.Fighters;

/// <summary>
/// Turns a contact into impact feedback and damage: the effect and sound for what was hit, the damageable behind it,
/// and a hit scaled by the attacker's attack and distance. Offline it books and applies the hit; online only the
/// master client deals it, by remote calls. Bullets, blasts and hazards carry it, and reset it when reused.
/// </summary>
public partial class CollisionEffectsController : Component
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
}
