namespace Corvanth.WeaponItems;

/// <summary>
/// The controller of thrown items (a grenade, glue, darts…) on a player fighter: it puts the item in the gun hand,
/// plays the item's throw and lets go of the thrown object at the "Throw" clip's event.
/// </summary>
public class InstantWeaponCon : HeldItemCon
{
    private const int Instant = (int)ItemData.WeaponGenre.Instant;

    /// <summary>Seconds that a throw lasts at the least.</summary>
    private const float ShortestThrow = 0.5f;

    public InstantWeaponType type;
    public ItemData.InstantWeapon? weaponData;
    public Player? player;
    public PlayAnimacerClip? playClip;

    protected override GunPosition? Mount => player?.gunPos;

    protected override void OnCreated()
    {
        player = Node.Get<Player>();
        base.OnCreated();
        playClip = body.Get<PlayAnimacerClip>();
    }

    public override void InitData(int genre, int type)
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

    public override void EquipWeapon(int genre, int type)
    {
        if (genre != (int)this.genre || genre != Instant || type != (int)this.type || weaponData is null)
            return;
        TakeInHand(weaponData.handObject);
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

    public override void Attack(int genre)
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
        ReleaseControls();
        if (weaponData is { isUsedOnce: true })
            DropWeapon((int)genre);
    }

    /// <summary>Thrown items have no skills.</summary>
    public override void UseSkill(int index, int type) { }

    protected override void PutAway()
    {
        bool wasThrown = canUse && weaponData is { isUsedOnce: true };
        base.PutAway();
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
        ShowHolding();
        DropIfDead(player);
    }
}
