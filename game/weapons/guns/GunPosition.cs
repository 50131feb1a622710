namespace Kettlebrawl.Weapons;

/// <summary>
/// A fighter's gun mount: it holds at most one gun, keeps the aim, turns gun and arms toward it, flips the hands when
/// the aim crosses the vertical, keeps the magazine and the skill flag, and switches to fists when no gun is held.
/// </summary>
public sealed partial class GunPosition : Component, IStreamed
{
    /// <summary>Units below which an aim counts as none.</summary>
    private const float ZeroAim = 1e-5f;

    /// <summary>A bot aims only at a target closer than this, in units.</summary>
    private const float BotReach = 60f;

    /// <summary>Where a held gun's grip sits on the chest, in units, facing right.</summary>
    public static readonly Vector2 GripOffset = new(0.8f, 0.3f);

    public Vector2 gunDefaultPosition;
    public DistanceJoint? dJoint;
    public CharacterType type;
    public Body? chest;
    public Node? leftArm;
    public Node? rightArm;
    public Body? gunRB;
    public GunController? gunRBController;
    public Node?[] armsRB = new Node?[2];
    public List<Node> shoulders = [];
    public Player? player;
    public Bot? bot;
    public bool flip;
    public bool twoHands;
    public bool hasGun;
    public Vector2 joystick;
    public Vector2 rawJoystick;
    public Target? user;
    public NetworkView? view;
    public bool melee;
    public bool isCheckGun;
    public MeleeCon? meleeCon;

    /// <summary>The fighter's thrown hammer, when its hero has one.</summary>
    public HarleyHammer? harleyHammer;
    public Node? otherTarget;
    public bool enableMelee = true;
    public bool isFirstTakeGun;
    public CustomWeaponController? customController;
    public List<Vector2> ListArmPos = [];
    public List<Vector2> ListShoulderPos = [];
    public TargetingSystem? targeting;
    public Vector2 gunScale;
    public bool isCanUseSkill;
    public float reloadTime;
    public int totalBullet;
    public int bulletLoad;
    public Health? gpHealth;

    /// <summary>Held by the input reader while the fire button is down; it drives the gun's loop sound.</summary>
    public bool firePressed;

    /// <summary>Whether the local player's stick is drawn far enough to aim; set by the input reader.</summary>
    public bool canAim;

    /// <summary>The aim of the skill stick, which replaces the gun stick's while the skill is ready.</summary>
    public Vector2 skillJoystick;

    /// <summary>The aim that the local player's sticks give; set by the input reader each frame.</summary>
    public Vector2 stickJoystick;

    private static readonly RemoteCall<int> FlippedHandsCall = new("SetNetworkFlippedGunHands", SentBy.Owner);
    private static readonly RemoteCall<int> NormalHandsCall = new("SetNetworkNormalGunHands", SentBy.Owner);
    private static readonly RemoteCall DropGunBoxCall = new("DropGunBox", SentBy.Owner);
    internal static readonly RemoteCall<bool> DropGunOnPunchCall = new("DropGunOnPunch", SentBy.Master);

    public bool BusyOnShoot => GetGunController()?.BusyOnShoot ?? false;

    private bool Owned => !Realtime.InRoom || view is not { IsMine: false };

    /// <summary>The held gun's controller, or null.</summary>
    public GunController? GetGunController()
    {
        if (!gunRB.Exists())
            return null;
        if (gunRBController is null || gunRBController.Node != gunRB.Node)
            gunRBController = gunRB.Node.Get<GunController>();
        return gunRBController;
    }

    public WeaponType GetCurrentType() => GetGunController()?.asset.weaponType ?? WeaponType.None;

    /// <summary>Bullets per shot of the held gun; damage dealers share a shot's damage among them.</summary>
    public int GetBulletNumbers() => GetGunController()?.GetBulletNumbers() ?? 0;

    public bool HasSuperSkill() => isCanUseSkill;

    /// <summary>The point at which a shot at something aims: a little above where it stands.</summary>
    public static Vector2 OffsetForShoot(Vector2 position) => position + Vector2.UnitY;

    /// <summary>The health that a thing belongs to, as <see cref="Health.Of"/> finds it.</summary>
    public static Health? GetHealth(Node node) => Health.Of(node);

    protected override void OnCreated()
    {
        reloadTime = GlobalController.instance.gameSettings.reloadedTime;
        gpHealth = Node.Get<Health>();
        targeting = Node.Get<TargetingSystem>();
        bot = Node.Get<Bot>();
        player = Node.Get<Player>();
        user = Node.Get<Target>();
    }

    protected override void OnStart()
    {
        view = Node.Get<NetworkView>();
        view?.On(FlippedHandsCall, _ => SetFlippedGunHands());
        view?.On(NormalHandsCall, _ => SetNormalGunHands());
        view?.On(DropGunBoxCall, DropGunBox);
        view?.On(DropGunOnPunchCall, DropGunOnPunch);
        if (enableMelee)
            meleeCon = Node.Get<MeleeCon>();
        if (meleeCon is not null)
            meleeCon.isBot = type == CharacterType.Bot;
        if (type == CharacterType.Player)
            customController = Node.Get<CustomWeaponController>();
        FindArms();
        SetAfterGunState();
    }

    private void FindArms()
    {
        foreach (Node part in Node.Tree(includeInactive: true).Skip(1))
        {
            if (part.Name.Contains("arm1", StringComparison.OrdinalIgnoreCase))
            {
                shoulders.Add(part);
                ListShoulderPos.Add(part.LocalPosition);
            }
            else if (part.Name.Contains("arm2", StringComparison.OrdinalIgnoreCase))
                armsRB[part.Name.Contains("back", StringComparison.OrdinalIgnoreCase) ? 0 : 1] = part;
        }
        leftArm ??= armsRB[0];
        rightArm ??= armsRB[1];
        foreach (Node? arm in armsRB)
        {
            if (arm is not null)
                ListArmPos.Add(arm.LocalPosition);
        }
    }

    protected override void OnActivated()
    {
        hasGun = false;
        gunRB = null;
        gunRBController = null;
        Listen(GameEvents.AllTargets, SetOtherTarget);
    }

    protected override void OnDeactivated()
    {
        hasGun = false;
        gunRB = null;
        gunRBController = null;
        isCanUseSkill = false;
    }

    /// <summary>The fighter's other side, whom a tap shot and homing bullets go for.</summary>
    private void SetOtherTarget()
    {
        HealthDamageManager? ledger = HealthDamageManager.instance.IfExists();
        if (!Realtime.InRoom)
            otherTarget = ledger?.FindOtherBotTarget(type == CharacterType.Player ? TargetType.Player : TargetType.Bot);
        else if (Owned)
            otherTarget = ledger?.FindOtherTarget();
        else
            otherTarget = Player.LocalPlayerInstance;
    }

    /// <summary>
    /// Sets the aim, and turns the gun and hands along it at once: a bot's, and a quick shot's. A bot's trigger pulls in
    /// the next physics step, before the frame's own aim has turned the gun: a gun still held level the other way, since
    /// the rival aimed at is the combat target no longer, would start the shot at its muzzle behind the bot.
    /// </summary>
    public void BotJoystick(Vector2 direction)
    {
        joystick = rawJoystick = direction;
        if (direction == Vector2.Zero || !gunRB.Exists())
            return;
        if (direction.X < 0f && !flip)
            SetFlippedGunHands();
        else if (direction.X > 0f && flip)
            SetNormalGunHands();
        else
            OrientGun(direction);
    }

    /// <summary>The owner streams its aim while the battle runs, so that the other peer sees the gun turn.</summary>
    public void WriteStream(PayloadWriter stream)
    {
        if (StaticSettings.IsGameStarted)
            stream.Write(joystick);
    }

    public void ReadStream(PayloadReader stream, double time)
    {
        Vector2 aim = stream.Read<Vector2>();
        if (aim.IsFinite() && aim.Length() <= 1.01f)
            joystick = rawJoystick = aim;
    }

    /// <summary>Marks the skill shot ready or spent.</summary>
    public void CanUseSkill(bool value)
    {
        isCanUseSkill = value;
        if (GetGunController() is { } gun)
        {
            gun.isCanUseSkill = value;
            if (value && gpHealth.Exists() && gpHealth.isInCamera)
                GunSounds.Manager?.SkillEnabled();
        }
        if (user.Exists())
            SpotLightSC.FindAndRefresh(user);
    }

    public void SetSkillEnergy() => GetGunController()?.SetSkillEnergy();
}
