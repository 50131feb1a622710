/*
 * Runs a held item from loading to putting away. InitData loads the weapon data and must come
 * before EquipWeapon, which checks against it, takes the item in hand and places the release
 * events on its clips. Attack and UseSkill raise a flag and start a timed sequence that lowers it
 * and may drop the item. Meanwhile the clip's event leads to Release, which makes the object.
 */
namespace Corvanth.WeaponItems;

/// <summary>
/// The controller of swung items (a sword, a trident, an axe…) on a player or a bot: it takes the item into the gun
/// hand, lets the item's clips swing the arm, and releases each action's object at the frame its clip names.
/// </summary>
public partial class ItemWeaponCon : HeldItemCon
{
    private const int Custom = (int)ItemData.WeaponGenre.Custom;

    public WeaponItemType type;
    public ItemData.WeaponData? weaponData;
    public Health? health;
    public Player? player;
    public Bot? bot;
    public GunPosition? gunPos;
    public bool skillone;
    public bool skilltwo;

    /// <summary>
    /// The player wins over the bot, and the result is null with neither. The cast gives both sides
    /// of ?? a common type.
    /// </summary>
    private Fighter? Wielder => (Fighter?)player ?? bot;

    private bool FacesLeft => Wielder?.flip ?? false;

    protected override GunPosition? Mount => gunPos;

    protected override string[] Flags { get; } =
    [ItemMotion.Hold, ItemMotion.Attack, ItemMotion.SkillOne, ItemMotion.SkillTwo];

    protected override void OnCreated()
    {
        player = Node.Get<Player>();
        bot = Node.Get<Bot>();
        gunPos = Node.Get<GunPosition>();
        health = Node.Get<Health>();
        // Runs last because Mount returns gunPos, which must be set before the base can use it.
        base.OnCreated();
    }

    public override void InitData(int genre, int type)
    {
        this.genre = (ItemData.WeaponGenre)genre;
        // Other genres store the genre but leave the type and weapon data as they were.
        if (genre == Custom)
        {
            this.type = (WeaponItemType)type;
            weaponData = itemData.GetWeaponData(type);
            animController = weaponData?.animController;
        }
        FindPoints();
    }

    public override void EquipWeapon(int genre, int type)
    {
        // Equips just what InitData loaded: a different genre or type is ignored.
        if (genre != (int)this.genre || genre != Custom || type != (int)this.type || weaponData is null)
            return;
        TakeInHand(weaponData.handObject);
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
        // The event names must match those that PlayAnimacerClip listens for. The last argument is
        // the skill index, which InstantWeaponSkill raises by one to get the slot. A missing time
        // reads as 0.
        ItemMotion.PlaceEvent(animController, "Attack", At(times, 0), "InstantWeaponAttack");
        ItemMotion.PlaceEvent(animController, "One", At(times, 1), "InstantWeaponSkill", 0);
        ItemMotion.PlaceEvent(animController, "Two", At(times, 2), "InstantWeaponSkill", 1);
    }

    public override void Attack(int genre)
    {
        // A new attack is refused until AttackTime has lowered the flag.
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

    public override void UseSkill(int index, int type)
    {
        bool running = index == 0 ? skillone : skilltwo;
        if (!canUse || running || type != (int)this.type || weaponData is null)
            return;
        ItemRig.PlaySound(At(weaponData.WeaponSounds, index + 1), ItemData.SoundType.AnimSound, Node);
        attack = false;
        // Index 0 is the first skill and any other the second. Setting both flags together ends
        // the other skill's flag, so they are never both raised.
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

    protected override void PutAway()
    {
        skillone = skilltwo = false;
        // Stops a waiting AttackTime or SkillTime, which could otherwise wake later and drop an
        // item already put away.
        StopSequences();
        base.PutAway();
    }

    protected override void OnUpdate()
    {
        if (anim is null || !canUse)
            return;
        ShowHolding();
        anim.SetFlag(ItemMotion.SkillOne, skillone);
        anim.SetFlag(ItemMotion.SkillTwo, skilltwo);
        // Pulls the body back to its node each frame, except while a body bullet carries the
        // wielder.
        if (hold && !following)
            Wielder?.bodyTransform.LocalPosition = Vector2.Zero;
        DropIfDead(health);
    }

    /// <summary>
    /// Lets data arrays be null or shorter than the number of actions: slot 2 of a two-entry array
    /// gives 0, false or null. The slot must not be negative, as just the upper end is checked.
    /// </summary>
    protected static T? At<T>(T[]? values, int slot) =>
        values is not null && slot < values.Length ? values[slot] : default;
}
