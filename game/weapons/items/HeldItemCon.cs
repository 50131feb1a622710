namespace Corvanth.WeaponItems;

/// <summary>
/// What the thrown-item and swung-item controllers share: the item's clips on the fighter's animator, the item in
/// the gun hand at its hold point, the arm that reaches along the clips' pose, and putting the item away.
/// </summary>
public abstract class HeldItemCon : Component, ICustomWeapon
{
    public ItemData itemData = null!;
    public ItemData.WeaponGenre genre;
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

    /// <summary>The line along which the clips swing the holding arm.</summary>
    private Node? pose;

    /// <summary>The wielder's gun mount, whose gun hand holds the item.</summary>
    protected abstract GunPosition? Mount { get; }

    /// <summary>The animator's flags that the item's clips follow.</summary>
    protected virtual string[] Flags { get; } = [ItemMotion.Hold, ItemMotion.Attack];

    protected override void OnCreated()
    {
        rbody ??= Node.Get<Body>();
        itemData = GlobalController.instance.gameSettings.itemDataSetting;
        body = Node.FindChild("body") ?? Node;
        anim ??= body.Get<Animator>() ?? Node.GetInChildren<Animator>();
        defaultAnimController = anim?.Machine;
        pose = body.FindChild(ItemRig.PoseName);
        FindPoints();
    }

    /// <summary>The hold and attack points in the holding forearm.</summary>
    protected void FindPoints() => ItemRig.FindPoints(HoldingArm(), ref holdItemTran, ref attackPoint);

    private Node? HoldingArm() => Mount?.rightArm ?? body.Find(ItemRig.HoldingArm, includeInactive: true);

    public abstract void InitData(int genre, int type);

    public abstract void EquipWeapon(int genre, int type);

    public abstract void Attack(int genre);

    public abstract void UseSkill(int index, int type);

    public virtual void EndSkill(int genre) { }

    /// <summary>The item is taken into the hand, its clips on the animator.</summary>
    protected void TakeInHand(Template handObject) =>
        handItem = ItemRig.TakeInHand(anim, animController, handItem, holdItemTran, handObject);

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

    /// <summary>The item leaves the hand, the fighter's own clips come back, and empty hands punch again.</summary>
    protected virtual void PutAway()
    {
        handItem.IfExists()?.Destroy();
        handItem = null;
        canUse = isAddEvent = hold = attack = false;
        if (anim is not null)
        {
            anim.Machine = defaultAnimController ?? ItemMotion.Default();
            foreach (string flag in Flags)
                anim.SetFlag(flag, false);
            anim.Enabled = false;
        }
        if (Mount is { } mount && !mount.gunRB.Exists())
        {
            mount.hasGun = false;
            mount.SetAfterGunState();
        }
    }

    /// <summary>While the item is in the hand the clips play it, and the fists stay down.</summary>
    protected void ShowHolding()
    {
        if (anim is null || !canUse)
            return;
        if (Mount is { } mount)
            mount.melee = false;
        anim.SetFlag(ItemMotion.Hold, hold);
        anim.SetFlag(ItemMotion.Attack, attack);
    }

    /// <summary>A wielder that has died lets go of the item.</summary>
    protected void DropIfDead(Health? wielder)
    {
        if (canUse && wielder is { health: <= 0f })
        {
            canUse = false;
            DropWeapon((int)genre);
        }
    }

    /// <summary>An action that held the controls lets go of them.</summary>
    protected void ReleaseControls()
    {
        if (Node.Get<InputManager>() is { disableControls: true } input)
            input.disableControls = false;
    }

    /// <summary>After the clips have turned the pose, the holding arm reaches along it.</summary>
    protected override void OnLateUpdate()
    {
        if (canUse && pose is not null && HoldingArm() is { } arm)
            GunPosition.Reach(arm, pose.Right);
    }
}
