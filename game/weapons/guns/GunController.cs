namespace Kettlebrawl.Weapons;

/// <summary>
/// One gun: lying in the arena until someone takes it, then riding on a fighter's mount, which aims it. A shot is
/// replayed, not synchronised: the shooter draws a seed, and every peer emits the same bullets from it.
/// </summary>
public sealed partial class GunController : Component
{
    /// <summary>Degrees by which bullet i of a pattern turns, when the gun spreads its bullets.</summary>
    public static readonly float[] listAngle = [0f, 2f, -2f, 4f, -4f, 6f, -6f];

    /// <summary>Seconds of cooldown and units a second of a gun that has no data.</summary>
    private const float FallbackCooldown = 0.2f;

    private const float FallbackSpeed = 60f;

    /// <summary>Skill energy that makes the skill shot ready.</summary>
    public int numberShoot = 10;

    public bool disableAfterSpawn = true;
    public required GunObject asset;
    public required Node shootPoint;
    public Node? shellPosition;
    public ParticleEmitter? notTakenEffect;
    public bool isBulletSpread;
    public GunPosition? gp;
    public float time;
    public ParticleEmitter? flash;
    public bool rotateFlash;
    public rotType rotationType;
    public bulletControl bulletCtrl;
    public bool isFlashChild = true;

    /// <summary>A flash that is not part of the gun, placed from the pool at the muzzle.</summary>
    public Template? flashTemplate;

    public bool canShoot = true;
    public bool shootValid = true;
    public Collider? col;
    public Body? rb;
    public ParticleEmitter? flashParticleToRotate;
    public float flashStartRot;
    public SoundClip? shootAudio;
    public bool canBeTaken = true;
    public WeaponUpgradeData? upgrades;
    public ImpulseSource? impulse;
    public float shootDelay;
    public Sequence? disableGun;
    public DisableGunEffect? disableGunEffect;
    public AimController? aim;
    public SoundSource? source;
    public Animator? anim;
    public ResultsHandler? handler;
    public bool stop;
    public bool tapShot;
    public bool isUseSkill;
    public bool isCanUseSkill;
    public Node? viewLineEffect;
    public Action? GunTaken;
    public bool isBossGun;
    public List<Node> startPoints = [];
    public float fallbackTime;
    public float botSkillTime;
    public int bulletCount;
    public LayerMask bulletMask;
    public Vector2 bulletOriginScale;
    public int energy;

    /// <summary>The colliders that rest the gun on the ground while it lies about.</summary>
    public List<Collider> restColliders = [];

    /// <summary>True while a shot's bullets are being emitted.</summary>
    public bool BusyOnShoot { get; private set; }

    public enum rotType
    {
        type1,
        type2,
        type3,
    }

    /// <summary>The fire pattern: how many bullets a shot has and where each starts.</summary>
    public enum bulletControl
    {
        Line,
        TwoLines,
        ThreeLines,
        Spread,
        GravityBomb,
        GravitySpread,
        BigLine,
        Bundle,
    }

    private static LevelSettings Settings => GlobalController.instance.gameSettings;

    private bool IsTutorial => handler.IfExists()?.hdm.IfExists() is { tutorial: true };

    protected override void OnCreated()
    {
        energy = 0;
        bulletMask = Settings.layerMask.bulletCollideMask;
        col ??= Node.Get<Collider>();
        rb ??= Node.Get<Body>();
        impulse ??= Node.Get<ImpulseSource>();
        if (source is not null)
            source.Volume = 0f;
        if (notTakenEffect is not null)
            disableGunEffect = notTakenEffect.Node.Add(new DisableGunEffect { gun = Node });
        if ((flashParticleToRotate ?? flash) is { } driven)
            flashStartRot = driven.startRotation;
        shootAudio = GunSounds.Files?.GetAudioByEnum(asset.weaponType)?.shootAudio;
        handler = ResultsHandler.instance.IfExists();
        startPoints = [.. shootPoint.Tree().Skip(1)];
        bulletCount = GetBulletNumbers();
    }

    protected override void OnStart()
    {
        if (UtilitySC.LoadResource<Template>(AimController.ResourceName) is not { } guide)
            return;
        aim = guide.Instantiate(Node).Get<AimController>();
        if (aim is not null)
            aim.gun = this;
    }

    protected override void OnActivated() => ResetOnActivation();

    protected override void OnDeactivated()
    {
        ReleaseOnFire();
        StopDisableGun();
        SetAim(false);
        StopSequences();
        BusyOnShoot = false;
        bulletOriginScale = Vector2.Zero;
        DestroyViewLine();
    }

    /// <summary>Bullets per shot of the pattern.</summary>
    public int GetBulletNumbers() =>
        bulletCtrl switch
        {
            bulletControl.TwoLines => 2,
            bulletControl.ThreeLines or bulletControl.GravitySpread => 3,
            bulletControl.Spread or bulletControl.Bundle => Math.Max(1, startPoints.Count),
            _ => 1,
        };

    /// <summary>Shows or hides the aim guide, which only the local player's gun draws.</summary>
    public void SetAim(bool b)
    {
        if (!aim.Exists() || !gp.Exists())
            return;
        bool isLocalPlayer = gp.player.Exists() && gp.player.alive && gp.Node == Player.LocalPlayerInstance.IfExists();
        aim.SetAim(b, isLocalPlayer);
    }

    public void SetCanUseSkill(bool value) => isCanUseSkill = value;
}
