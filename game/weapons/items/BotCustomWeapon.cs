namespace Kettlebrawl.Weapons;

/// <summary>
/// Gives a bot a weapon item when the battle starts, heroes with a signature item drawing theirs more often, and
/// switches it between the item and a gun: an item phase takes the item into the hands for a few seconds and swings
/// it whenever a line from the bot meets another fighter; a gun phase gives the bot a gun again when it has none.
/// Bots play offline only, so all of it runs here.
/// </summary>
public sealed class BotCustomWeapon : Component
{
    private const int Custom = (int)ItemData.WeaponGenre.Custom;

    /// <summary>The chance that the three strongest items stay out of the draw.</summary>
    private const float StrongItemsOut = 0.8f;

    /// <summary>Seconds of item time that an item phase is armed with, and the chance that it is armed at a call.</summary>
    private const float ArmedSeconds = 3f;

    private const float ArmChance = 0.3f;

    /// <summary>Whole seconds that the item stays in the hands, and that the gun phase lasts.</summary>
    private static readonly (int Least, int Most) ItemSeconds = (4, 8);

    private static readonly (int Least, int Most) GunSeconds = (5, 9);

    /// <summary>Seconds between the loop's looks, and how near its combat target must be for the bot to reach for its item.</summary>
    private const float CheckEvery = 0.5f;

    private const float ItemReach = 9f;

    private static readonly (HeroType Hero, WeaponItemType Item)[] Signatures =
    [
        (HeroType.Poseidon, WeaponItemType.GodTrident),
        (HeroType.LionKing, WeaponItemType.JusticeBlade),
        (HeroType.GladiatorGaur, WeaponItemType.BattleAxe),
    ];

    public Bot? bot;
    public WeaponType currentGun = WeaponType.AcidGun;
    public WeaponItemType currentWeapon;
    public Node? startPoint;
    public Node? attackPoint;
    public bool hasWeapon;
    public bool isWeaponUsed;
    public bool canUse = true;
    public float weaponTime;
    public ICustomWeapon? icustom;
    public Target? target;
    public List<WeaponItemType> ListWeapon = [];
    public LayerMask bodyMask;
    public LayerMask currentMask;
    public LayerMask playerBodyMask = LayerMask.Of(Layers.Body, Layers.SecondBody);
    public LayerMask enemyBodyMask = LayerMask.Of(Layers.EnemyBody, Layers.SecondEnemyBody);

    private GunPosition? Mount => bot?.gunPos;

    private bool HoldsGunBody => Mount is { gunRB: not null } mount && mount.gunRB.Exists();

    protected override void OnCreated()
    {
        bot = Node.Get<Bot>();
        target = Node.Get<Target>();
        icustom = Node.GetAll<ICustomWeapon>().FirstOrDefault();
        bodyMask = GlobalController.instance.gameSettings.layerMask.bodyLayerMask;
        startPoint ??= Node.Children.FirstOrDefault();
        attackPoint ??= Node.Tree(includeInactive: true)
            .FirstOrDefault(node => node.Name.Contains("attack", StringComparison.Ordinal));
    }

    protected override void OnStart() => Run(SetUp());

    /// <summary>The draw: every item and none, the strong ones mostly left out, the hero's own added once more.</summary>
    public WeaponItemType GetRandomWeapon()
    {
        ListWeapon = [.. Enum.GetValues<WeaponItemType>()];
        if (Rng.Value > 1f - StrongItemsOut)
            ListWeapon.RemoveAll(item =>
                item is WeaponItemType.GodTrident or WeaponItemType.JusticeBlade or WeaponItemType.BattleAxe
            );
        HeroType hero = target?.heroType ?? default;
        foreach (var (signatureHero, item) in Signatures)
        {
            if (hero == signatureHero)
                ListWeapon.Add(item);
        }
        return ListWeapon[Rng.Range(0, ListWeapon.Count)];
    }

    private IEnumerable<Wait> SetUp()
    {
        currentWeapon = GetRandomWeapon();
        if (currentWeapon != WeaponItemType.None)
            InitWeaponData(Custom, (int)currentWeapon);
        yield return Wait.Seconds(0.5f);
        bool teams = PlayerGlobalSettings.Instance.playIndex == (int)EventModeData.PlayMode.TeamV3;
        currentMask =
            !teams ? bodyMask
            : Mount?.user is not { type: TargetType.Player } ? playerBodyMask
            : enemyBodyMask;
        while (!StaticSettings.IsGameStarted)
            yield return Wait.Seconds(0.5f);
        if (currentWeapon != WeaponItemType.None)
            StartCommands();
    }

    private Sequence? commands;

    private void StartCommands()
    {
        if (commands is { Running: true })
            return;
        commands = Run(Commands());
        CancelCalls(ReachForItem);
        Every(CheckEvery, ReachForItem);
    }

    /// <summary>Near its combat target the bot may reach for its item, or swing it when it holds it.</summary>
    private void ReachForItem()
    {
        if (bot is not { isDead: false, alive: true, ReachesForItems: true } fighter)
            return;
        if (fighter.commander?.targetForCombat is not { } foe)
            return;
        if (foe.Exists() && foe.health > 0f && Vector2.Distance(foe.Node.Position, Node.Position) <= ItemReach)
            StartUseWeapon();
    }

    private IEnumerable<Wait> Commands()
    {
        // Death ends the loop; glue, which only stills a bot for a while, does not.
        while (bot is { isDead: false })
        {
            while (isWeaponUsed && HoldsGunBody && !hasWeapon && weaponTime > 0f)
            {
                OnUseWeaponItem(Custom, (int)currentWeapon);
                yield return Wait.EndOfFrame;
                weaponTime = Rng.Range(ItemSeconds.Least, ItemSeconds.Most + 1);
                canUse = false;
                yield return Wait.EndOfFrame;
            }
            while (isWeaponUsed && weaponTime > 0f && hasWeapon)
            {
                if (HoldsGunBody)
                {
                    // The bot took a gun that it touched: the gun wins and the item goes away.
                    OnUseGun();
                    weaponTime = 0f;
                    break;
                }
                weaponTime -= Time.Delta;
                if (FoeInLine())
                    WeaponAttack();
                yield return Wait.EndOfFrame;
            }
            isWeaponUsed = false;
            if (hasWeapon && HoldsGunBody)
                OnUseGun();
            if (!HoldsGunBody && weaponTime <= 0f)
            {
                UseGunWeapon(currentGun);
                isWeaponUsed = true;
                yield return Wait.Seconds(Rng.Range(GunSeconds.Least, GunSeconds.Most + 1));
                canUse = true;
                continue;
            }
            yield return Wait.Seconds(CheckEvery);
        }
    }

    /// <summary>The probe from the bot to its attack point meets another fighter.</summary>
    private bool FoeInLine()
    {
        if (startPoint is null || attackPoint is null)
            return false;
        Vector2 from = startPoint.Position;
        Vector2 to = attackPoint.Position;
        Vector2 along = to - from;
        if (along.Length() < 1e-4f)
            return false;
        // The line starts inside the bot, so its own body is skipped rather than taken for the first hit.
        foreach (RayHit hit in Physics.LineAll(from, to, currentMask, probeHits, triggers: false))
        {
            if (hit.Collider.Node.Owner.Get<Target>() is { gunPos: not null } other && other != target)
                return true;
        }
        return false;
    }

    private readonly List<RayHit> probeHits = [];

    /// <summary>Arms an item phase now and then while the gun is in the hands; with the item in them, swings it.</summary>
    public void StartUseWeapon()
    {
        if (currentWeapon == WeaponItemType.None)
            return;
        // A phase is armed only while the gun is in the hands, which is when the loop can trade it for the item: armed
        // without one, the bot would wait for a gun that its item time keeps from coming.
        if (!hasWeapon && Rng.Value < ArmChance && canUse && HoldsGunBody)
        {
            weaponTime = ArmedSeconds;
            isWeaponUsed = true;
        }
        else
            WeaponAttack();
    }

    public void WeaponAttack()
    {
        if (currentWeapon != WeaponItemType.None && hasWeapon && !HoldsGunBody)
            FireCustomWeapon();
    }

    public void FireCustomWeapon()
    {
        if (hasWeapon)
            icustom?.Attack(Custom);
    }

    public void OnHoldWeaponItem(int genre, int type)
    {
        if (genre == Custom)
            currentWeapon = (WeaponItemType)type;
        InitWeaponData(genre, type);
        // An item picked up in the fight is used like one drawn at its start.
        if (currentWeapon != WeaponItemType.None && StaticSettings.IsGameStarted)
            StartCommands();
    }

    public void InitWeaponData(int genre, int type)
    {
        bool held = hasWeapon;
        icustom?.DropWeapon();
        icustom?.InitData(genre, type);
        if (held)
            OnUseWeaponItem(genre, type);
    }

    /// <summary>The gun goes away and the item comes into the hands.</summary>
    public void OnUseWeaponItem(int genre, int type)
    {
        hasWeapon = true;
        icustom?.DropWeapon();
        if (Mount is { } mount)
        {
            if (HoldsGunBody)
                mount.DropGunInBox();
            mount.gunRB = null;
        }
        icustom?.EquipWeapon(genre, type);
        if (Mount is { } held)
        {
            held.hasGun = true;
            held.SetCustomeWeapon(true);
        }
    }

    /// <summary>The item goes away and a gun of the kind is summoned at the bot.</summary>
    public void UseGunWeapon(WeaponType type)
    {
        if (type == WeaponType.None || bot is not { health: > 0f })
            return;
        icustom?.DropWeapon();
        currentGun = type;
        OnUseGun();
        // The bot takes the gun at once: left to its pickup trigger, a fighter beside the bot could take it first.
        Node? gun = WeaponArmSC.instance.IfExists()?.SummonWeapon(currentGun, Node);
        Collider? limb = Node.GetAllInChildren<Collider>()
            .Find(part => part.Node.Tag == Tags.Player && !part.IsTrigger);
        if (gun?.Get<GunController>() is { } summoned && limb is not null)
            summoned.CollisionControl(limb);
    }

    public void OnUseGun()
    {
        if (hasWeapon)
            icustom?.DropWeapon(Custom);
        icustom?.DropWeapon();
        hasWeapon = false;
    }

    public void CheckWeaponItem()
    {
        hasWeapon = false;
        if (currentWeapon == WeaponItemType.None)
            InitWeaponData(0, 0);
    }
}
