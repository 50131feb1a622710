namespace Kettlebrawl.Weapons;

/// <summary>
/// The player fighter's weapon items and hero skills. It keeps the item's charge and its reload and turns the aim
/// stick into item attacks; takes items into the hands and out of them through the item controllers; remembers the gun
/// kind for the weapon box; turns hero skills into shields and boosts; and shows the view finder's lines.
/// </summary>
public sealed partial class CustomWeaponController : Component
{
    /// <summary>Squared length of an aim that counts as one.</summary>
    private const float NoAim = 1e-10f;

    private static readonly RemoteCall<int> FireCall = new("FireCustomWeaponNetwork", SentBy.Master);

    public Animator? anim;
    public NetworkView? pView;
    public GunPosition? gp;

    /// <summary>The line that the view finder lays along guns.</summary>
    public Template? viewFinderLine = ViewFinderLine;

    public Target? target;
    public Player? player;

    /// <summary>A weapon item is in the hands.</summary>
    public bool hasWeapon;

    public ItemData.WeaponGenre currentWeaponGenre;

    /// <summary>The item controllers in the order of their genres: thrown items first, then swung ones.</summary>
    public ICustomWeapon[] ListICustom = [];

    /// <summary>The controller of the item in the hands, or of the last one.</summary>
    public ICustomWeapon? icustom;

    public HeroSkill[] ListHeroSkill = [];

    /// <summary>The gun kind last taken; none once it is dropped.</summary>
    public WeaponType currentGun;

    /// <summary>The swung item held ready.</summary>
    public WeaponItemType currentWeapon;

    /// <summary>The thrown item held ready, if the fighter has one.</summary>
    public InstantWeaponType readyInstant;

    /// <summary>Seconds since a charge was last used or added.</summary>
    public float reloadTime;

    public int totalBullet = 1;

    /// <summary>Charges ready; a negative number never runs out.</summary>
    public int bulletLoad;

    /// <summary>Set by the aim stick when it is let go: one item attack.</summary>
    public bool needSwordAttack;

    protected override void OnCreated()
    {
        anim ??= Node.FindChild("body")?.Get<Animator>() ?? Node.GetInChildren<Animator>();
        pView = Node.Get<NetworkView>();
        gp = Node.Get<GunPosition>();
        target = Node.Get<Target>();
        ListICustom = [.. Node.Components.OfType<ICustomWeapon>()];
        reloadTime = GlobalController.instance.gameSettings.reloadedTime;
        pView?.On(FireCall, _ => FireCustomWeapon());
        foreach (InstantWeaponCon thrower in ListICustom.OfType<InstantWeaponCon>())
            thrower.Thrown += CheckAfterInstantWeapon;
    }

    protected override void OnStart() => Run(SetUp());

    /// <summary>Waits for the battle and the HUD, binds the aim stick's release and holds the equipped item ready.</summary>
    private IEnumerable<Wait> SetUp()
    {
        player = target?.player ?? Node.Get<Player>();
        ListHeroSkill = SkillProperties.Design.ListHeroSkill;
        currentWeapon = PlayerGlobalSettings.Instance.equippedWeaponItem;
        while (!StaticSettings.IsGameStarted || player?.inputManager?.Selector is null)
            yield return Wait.Frame;
        if (player.inputManager.Selector is { } hud && hud.pl == player)
            hud.rightJoystick.AttachWeaponController(this);
        if (currentWeapon != WeaponItemType.None)
            OnHoldWeaponItem((int)ItemData.WeaponGenre.Custom, (int)currentWeapon);
    }

    protected override void OnFixedUpdate()
    {
        if (hasWeapon && gp is not null && (gp.joystick.LengthSquared() >= NoAim || needSwordAttack))
        {
            gp.melee = false;
            needSwordAttack = false;
            if (bulletLoad == 0)
                return;
            if (bulletLoad > 0)
            {
                bulletLoad--;
                reloadTime = 0f;
            }
            if (!Realtime.InRoom)
                FireCustomWeapon();
            else if (Realtime.IsMaster && pView is not null)
                pView.Send(FireCall, pView.Id);
        }
        needSwordAttack = false;
        reloadTime += Time.FixedStep;
        if (reloadTime >= GlobalController.instance.gameSettings.reloadedTime)
        {
            if (bulletLoad >= 0 && bulletLoad < totalBullet)
                bulletLoad++;
            reloadTime = 0f;
        }
    }

    public void FireCustomWeapon()
    {
        if (hasWeapon)
            icustom?.Attack((int)currentWeaponGenre);
    }

    public void UseWeaponSkill(int skillIndex, int type)
    {
        if (hasWeapon)
            icustom?.UseSkill(skillIndex, type);
    }
}
