namespace Corvanth.WeaponItems;

/// <summary>
/// The controller of thrown items (a grenade, glue, darts…) on a player fighter: it puts the item in the gun hand,
/// plays the item's throw and lets go of the thrown object at the "Throw" clip's event.
/// </summary>
public class InstantWeaponCon : Component, ICustomWeapon
{
    private const int Instant = (int)ItemData.WeaponGenre.Instant;

    /// <summary>Seconds that a throw lasts at the least.</summary>
    private const float ShortestThrow = 0.5f;

    public ItemData itemData = null!;
    public InstantWeaponType type;
    public ItemData.InstantWeapon? weaponData;
    public ItemData.WeaponGenre genre;
    public Player? player;
    public Animator? anim;
    public Body? rbody;
    public Node? holdItemTran;
    public Node? attackPoint;
    public Node? handItem;
    public Node? body;
    public StateMachine? defaultAnimController;
    public StateMachine? animController;
    public bool canUse;
    public bool isAddEvent;
    public bool hold;
    public bool attack;
    public PlayAnimacerClip? playClip;

    private Node? pose;

    private GunPosition? Mount => player?.gunPos;

    protected override void OnCreated()
    {
        player = Node.Get<Player>();
        rbody ??= Node.Get<Body>();
        itemData = GlobalController.instance.gameSettings.itemDataSetting;
        body = Node.FindChild("body");
        anim ??= body?.Get<Animator>();
        defaultAnimController = anim?.Machine;
        playClip = body?.Get<PlayAnimacerClip>();
        pose = body?.FindChild(ItemRig.PoseName);
        FindPoints();
    }

    private void FindPoints()
    {
        if (player is not null)
            ItemRig.FindPoints(HoldingArm(), ref holdItemTran, ref attackPoint);
    }

    private Node? HoldingArm() => Mount?.rightArm ?? body?.Find(ItemRig.HoldingArm, includeInactive: true);

    public virtual void InitData(int genre, int type)
    {
        this.genre = (ItemData.WeaponGenre)genre;
        if (genre == Instant)
        {
            this.type = (InstantWeaponType)type;
            weaponData = itemData.GetInstantWeaponData(type);
            animController = weaponData?.animController;
        }
        FindPoints();
    }

    public virtual void EquipWeapon(int genre, int type)
    {
        if (genre != (int)this.genre || genre != Instant || type != (int)this.type || weaponData is null)
            return;
        handItem = ItemRig.TakeInHand(anim, animController, handItem, holdItemTran, weaponData.handObject);
        canUse = true;
        AddSkillEvent();
    }

    /// <summary>
    /// The throw event goes on this item's own "Throw" clip at every equip: each item has its clip, so an event
    /// placed once would leave every later item without its throw.
    /// </summary>
    private void AddSkillEvent()
    {
        if (animController is not null && weaponData is not null)
            ItemMotion.PlaceEvent(animController, "Throw", weaponData.WorkTime, "InstantWeaponFire");
        isAddEvent = true;
        hold = true;
    }

    public virtual void Attack(int genre)
    {
        if (!canUse || attack || genre != (int)this.genre || weaponData is null)
            return;
        ItemRig.PlaySound(weaponData.weaponSound, ItemData.SoundType.AnimSound, Node);
        attack = true;
        Run(Throwing());
    }

    private IEnumerable<Wait> Throwing()
    {
        yield return Wait.Seconds(MathF.Max(weaponData?.WorkTime ?? 0f, ShortestThrow));
        attack = false;
        if (player?.Node.Get<InputManager>() is { disableControls: true } input)
            input.disableControls = false;
        if (weaponData is { isUsedOnce: true })
            DropWeapon((int)genre);
    }

    /// <summary>Thrown items have no skills.</summary>
    public virtual void UseSkill(int index, int type) { }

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
        bool wasThrown = canUse && weaponData is { isUsedOnce: true };
        handItem.IfExists()?.Destroy();
        handItem = null;
        canUse = hold = attack = false;
        isAddEvent = false;
        if (anim is not null)
        {
            anim.Machine = defaultAnimController ?? ItemMotion.Default();
            anim.SetFlag(ItemMotion.Hold, false);
            anim.SetFlag(ItemMotion.Attack, false);
            anim.Enabled = false;
        }
        if (Mount is { } mount && !mount.gunRB.Exists())
        {
            mount.hasGun = false;
            mount.SetAfterGunState();
        }
        if (wasThrown)
            Thrown?.Invoke();
    }

    /// <summary>Raised when a used-once item has been thrown and put away, so that the hands go back to the gun.</summary>
    public event Action? Thrown;

    /// <summary>The throw event: the thrown object leaves the hand.</summary>
    public void InstantWeaponFire()
    {
        if (weaponData is not { } data || attackPoint is null || player is null)
            return;
        ItemRig.PlaySound(data.weaponSound, ItemData.SoundType.BulletSound, Node);
        // The item has left the hand.
        handItem?.Active = false;
        if (
            ObjectPooler.instance.IfExists()?.GetPooledObject(data.bulletObject, attackPoint.Position) is not { } thrown
        )
            return;
        ItemRig.SetBulletLayer(thrown, Node.Layer);
        Body? flight = thrown.Get<Body>();
        switch (data.direction)
        {
            case ItemData.BulletDirection.None:
                thrown.Active = true;
                return;
            case ItemData.BulletDirection.Joystick:
                // Along the aim, or the facing without one: never backwards when the thrower faces left.
                Vector2 velocity = ItemRig.AimAlong(
                    thrown,
                    Mount?.joystick ?? Vector2.Zero,
                    player.flip,
                    mirror: true,
                    data.BulletSpeed
                );
                thrown.Active = true;
                flight?.Velocity = velocity;
                break;
            case ItemData.BulletDirection.Forward:
                Vector2 up = Vector2.Normalize(attackPoint.Up);
                thrown.Rotation = up.Angle();
                thrown.Active = true;
                flight?.Velocity = up * data.BulletSpeed;
                break;
            case ItemData.BulletDirection.Custom:
                break;
        }
        ItemRig.SetBulletUnit(thrown, player.current, Mount?.otherTarget);
    }

    protected override void OnUpdate()
    {
        if (anim is not null && canUse)
        {
            if (Mount is not null)
                Mount.melee = false;
            anim.SetFlag(ItemMotion.Hold, hold);
            anim.SetFlag(ItemMotion.Attack, attack);
        }
        if (canUse && player is { health: <= 0f })
        {
            canUse = false;
            DropWeapon((int)genre);
        }
    }

    protected override void OnLateUpdate()
    {
        if (canUse && pose is not null && HoldingArm() is { } arm)
            GunPosition.Reach(arm, pose.Right);
    }
}
