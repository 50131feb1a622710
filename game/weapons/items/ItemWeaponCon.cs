namespace Corvanth.WeaponItems;

/// <summary>
/// The controller of swung items (a sword, a trident, an axe…) on a player or a bot: it takes the item into the gun
/// hand, lets the item's clips swing the arm, and releases each action's object at the frame its clip names.
/// </summary>
public partial class ItemWeaponCon : Component, ICustomWeapon
{
    private const int Custom = (int)ItemData.WeaponGenre.Custom;

    public ItemData itemData = null!;
    public WeaponItemType type;
    public ItemData.WeaponData? weaponData;
    public ItemData.WeaponGenre genre;
    public Health? health;
    public Player? player;
    public Bot? bot;
    public GunPosition? gunPos;
    public Animator? anim;
    public Body? rbody;
    public Node? holdItemTran;
    public Node? attackPoint;
    public Node body = null!;
    public Node? handItem;
    public StateMachine? defaultAnimController;
    public StateMachine? animController;
    public bool canUse;
    public bool isAddEvent;
    public bool hold;
    public bool attack;
    public bool skillone;
    public bool skilltwo;

    /// <summary>The line along which the clips swing the holding arm.</summary>
    private Node? pose;

    private Fighter? Wielder => (Fighter?)player ?? bot;

    private bool FacesLeft => Wielder?.flip ?? false;

    protected override void OnCreated()
    {
        player = Node.Get<Player>();
        bot = Node.Get<Bot>();
        gunPos = Node.Get<GunPosition>();
        health = Node.Get<Health>();
        rbody ??= Node.Get<Body>();
        itemData = GlobalController.instance.gameSettings.itemDataSetting;
        body = Node.FindChild("body") ?? Node;
        anim ??= body.Get<Animator>() ?? Node.GetInChildren<Animator>();
        defaultAnimController = anim?.Machine;
        pose = body.FindChild(ItemRig.PoseName);
        FindPoints();
    }

    /// <summary>The hold and attack points in the holding forearm.</summary>
    private void FindPoints() => ItemRig.FindPoints(HoldingArm(), ref holdItemTran, ref attackPoint);

    private Node? HoldingArm() => gunPos?.rightArm ?? body.Find(ItemRig.HoldingArm, includeInactive: true);

    public virtual void InitData(int genre, int type)
    {
        this.genre = (ItemData.WeaponGenre)genre;
        if (genre == Custom)
        {
            this.type = (WeaponItemType)type;
            weaponData = itemData.GetWeaponData(type);
            animController = weaponData?.animController;
        }
        FindPoints();
    }

    public virtual void EquipWeapon(int genre, int type)
    {
        if (genre != (int)this.genre || genre != Custom || type != (int)this.type || weaponData is null)
            return;
        handItem = ItemRig.TakeInHand(anim, animController, handItem, holdItemTran, weaponData.handObject);
        canUse = hold = true;
        AddSkillEvent();
    }

    /// <summary>The release events go on the item's clips, once until the item is put away.</summary>
    private void AddSkillEvent()
    {
        if (isAddEvent || animController is null || weaponData is null)
            return;
        isAddEvent = true;
        float[] times = weaponData.BulletEventTime;
        ItemMotion.PlaceEvent(animController, "Attack", At(times, 0), "InstantWeaponAttack");
        ItemMotion.PlaceEvent(animController, "One", At(times, 1), "InstantWeaponSkill", 0);
        ItemMotion.PlaceEvent(animController, "Two", At(times, 2), "InstantWeaponSkill", 1);
    }

    public virtual void Attack(int genre)
    {
        if (!canUse || attack || genre != (int)this.genre || weaponData is null)
            return;
        ItemRig.PlaySound(At(weaponData.WeaponSounds, 0), ItemData.SoundType.AnimSound, Node);
        attack = true;
        Run(AttackTime());
    }

    private IEnumerable<Wait> AttackTime()
    {
        yield return Wait.Seconds(At(weaponData?.delayMove, 0));
        attack = false;
        ReleaseControls();
        if (At(weaponData?.isUsedOnce, 0))
            DropWeapon((int)genre);
    }

    public virtual void UseSkill(int index, int type)
    {
        bool running = index == 0 ? skillone : skilltwo;
        if (!canUse || running || type != (int)this.type || weaponData is null)
            return;
        ItemRig.PlaySound(At(weaponData.WeaponSounds, index + 1), ItemData.SoundType.AnimSound, Node);
        attack = false;
        skillone = index == 0;
        skilltwo = index != 0;
        Run(SkillTime(index));
    }

    private IEnumerable<Wait> SkillTime(int index)
    {
        yield return Wait.Seconds(At(weaponData?.delayMove, index + 1));
        skillone = skilltwo = attack = false;
        if (anim is not null)
            anim.Enabled = false;
        yield return Wait.FixedStep;
        if (anim is not null)
            anim.Enabled = true;
        if (player is not null)
            player.bodyTransform.LocalPosition = Vector2.Zero;
        ReleaseControls();
        if (At(weaponData?.isUsedOnce, index + 1))
            DropWeapon((int)genre);
    }

    private void ReleaseControls()
    {
        if (player?.Node.Get<InputManager>() is { disableControls: true } input)
            input.disableControls = false;
    }

    /// <summary>Skills end by their own clock.</summary>
    public virtual void EndSkill(int genre) { }

    public virtual void DropWeapon()
    {
        if (canUse || handItem.Exists())
            PutAway();
    }

    public virtual void DropWeapon(int genre)
    {
        if (genre == (int)this.genre && (canUse || handItem.Exists()))
            PutAway();
    }

    private void PutAway()
    {
        handItem.IfExists()?.Destroy();
        handItem = null;
        canUse = isAddEvent = hold = attack = skillone = skilltwo = false;
        StopSequences();
        if (anim is not null)
        {
            anim.Machine = defaultAnimController ?? ItemMotion.Default();
            foreach (string flag in Flags)
                anim.SetFlag(flag, false);
            anim.Enabled = false;
        }
        if (gunPos is not null && !gunPos.gunRB.Exists())
        {
            gunPos.hasGun = false;
            gunPos.SetAfterGunState();
        }
    }

    private static readonly string[] Flags =
    [
        ItemMotion.Hold,
        ItemMotion.Attack,
        ItemMotion.SkillOne,
        ItemMotion.SkillTwo,
    ];

    protected override void OnUpdate()
    {
        if (anim is null || !canUse)
            return;
        if (gunPos is not null)
            gunPos.melee = false;
        anim.SetFlag(ItemMotion.Hold, hold);
        anim.SetFlag(ItemMotion.Attack, attack);
        anim.SetFlag(ItemMotion.SkillOne, skillone);
        anim.SetFlag(ItemMotion.SkillTwo, skilltwo);
        if (hold && !following)
            Wielder?.bodyTransform.LocalPosition = Vector2.Zero;
        if (health is { health: <= 0f })
        {
            canUse = false;
            DropWeapon((int)genre);
        }
    }

    /// <summary>After the clips have turned the pose, the holding arm reaches along it.</summary>
    protected override void OnLateUpdate()
    {
        if (canUse && pose is not null && HoldingArm() is { } arm)
            GunPosition.Reach(arm, pose.Right);
    }

    protected static T? At<T>(T[]? values, int slot) =>
        values is not null && slot < values.Length ? values[slot] : default;
}
