namespace Kettlebrawl.Weapons;

// Items in the hands and out of them, and the gun kind that the weapon box shows.
public sealed partial class CustomWeaponController
{
    private const int Instant = (int)ItemData.WeaponGenre.Instant;
    private const int Custom = (int)ItemData.WeaponGenre.Custom;

    private InputManager? Input => player?.inputManager ?? Node.Get<InputManager>();

    /// <summary>The gun mount reports the gun kind taken, or none once it is dropped.</summary>
    public void OnHoldCustomWeapon(WeaponType wtype)
    {
        currentGun = wtype;
        if (player is not null)
            Input?.AddWeaponToBox(player, wtype);
    }

    /// <summary>The fighter's first gun also takes any item out of its hands.</summary>
    public void OnEnableWeapon(WeaponType wtype)
    {
        OnUseCustomWeapon(wtype);
        Input?.EnableWeaponBox();
    }

    /// <summary>Holds an item ready; an item already in the hands is swapped for it.</summary>
    public void OnHoldWeaponItem(int genre, int type)
    {
        if (genre == Custom)
            currentWeapon = (WeaponItemType)type;
        else if (genre == Instant)
            readyInstant = (InstantWeaponType)type;
        if (player is not null)
            Input?.AddItemToBox(player, genre, type);
        InitWeaponData(genre, type);
    }

    public void InitWeaponData(int genre, int type)
    {
        bool held = hasWeapon;
        icustom?.DropWeapon();
        foreach (ICustomWeapon controller in ListICustom)
            controller.InitData(genre, type);
        if (held)
            OnUseWeaponItem(genre, type);
    }

    /// <summary>Takes an item into the hands; the gun goes into the box.</summary>
    public void OnUseWeaponItem(int genre, int type)
    {
        if (player is { transformed: true } || genre is not (Instant or Custom) || ListICustom.Length < genre)
            return;
        icustom?.DropWeapon();
        hasWeapon = true;
        if (gp is not null)
        {
            gp.hasGun = true;
            gp.SetCustomeWeapon(true);
        }
        if (player is not null)
            Input?.SwitchSkillController(player, genre);
        currentWeaponGenre = (ItemData.WeaponGenre)genre;
        if (gp is { gunRB: not null })
            gp.DropGunInBox();
        icustom = ListICustom[genre - 1];
        icustom.EquipWeapon(genre, type);
        ShowItemSkills(genre == Custom ? (WeaponItemType)type : WeaponItemType.None);
    }

    private WeaponSkillController[] ItemSkills => Input?.Selector is { } hud && hud.pl == player ? hud.ItemSkills : [];

    /// <summary>A swung item's two skills charge beside the skill button while it is in the hands.</summary>
    private void ShowItemSkills(WeaponItemType item)
    {
        foreach (WeaponSkillController charge in ItemSkills)
        {
            if (item == WeaponItemType.None)
            {
                if (charge.Node.Active)
                    charge.DisableSkill();
                continue;
            }
            charge.Show(item, player?.current);
        }
    }

    /// <summary>A skill of the swung item in the hands is charged.</summary>
    public bool ItemSkillReady => ItemSkills is not { Length: > 0 } charges || charges.Any(charge => charge.canUse);

    /// <summary>A hit of the swung item in the hands charges both its skills.</summary>
    public void ChargeItemSkills(float amount)
    {
        if (!HoldsSwungItem)
            return;
        foreach (WeaponSkillController charge in ItemSkills)
            charge.SetSkillEnergy(amount);
    }

    /// <summary>Back to the gun: the skill button is the gun's again and the item is put away.</summary>
    public void OnUseCustomWeapon(WeaponType type)
    {
        if (player is not null)
            Input?.SwitchSkillController(player, -1);
        if (hasWeapon)
            icustom?.DropWeapon((int)currentWeaponGenre);
        icustom?.DropWeapon();
        hasWeapon = false;
        ShowItemSkills(WeaponItemType.None);
    }

    /// <summary>No item ready: every controller is prepared for nothing.</summary>
    public void CheckWeaponItem()
    {
        hasWeapon = false;
        OnHoldWeaponItem(0, 0);
    }

    /// <summary>After a throw the hands go back to the gun that went into the box.</summary>
    public void CheckAfterInstantWeapon()
    {
        readyInstant = InstantWeaponType.None;
        if (currentGun != WeaponType.None && hasWeapon)
        {
            hasWeapon = false;
            UseWeapon(currentGun);
        }
        hasWeapon = false;
        OnHoldWeaponItem(0, 0);
        if (currentWeapon != WeaponItemType.None)
            InitWeaponData(Custom, (int)currentWeapon);
    }

    /// <summary>Puts a gun of a kind at the fighter, who takes it, after putting any item away.</summary>
    public void UseWeapon(WeaponType type)
    {
        if (type == WeaponType.None)
            return;
        icustom?.DropWeapon();
        OnUseCustomWeapon(type);
        WeaponArmSC.instance.IfExists()?.SummonWeapon(type, Node);
    }

    /// <summary>Before a transformation the hands are emptied of any item.</summary>
    public void OnPlayerTransform()
    {
        if (player is not null)
            Input?.SwitchSkillController(player, -1);
        icustom?.DropWeapon();
        if (hasWeapon && currentGun != WeaponType.None)
            WeaponArmSC.instance.IfExists()?.SummonWeapon(currentGun, Node);
        hasWeapon = false;
        ShowItemSkills(WeaponItemType.None);
        Input?.Selector?.weaponBox?.UseCurrentWeapon();
    }

    /// <summary>What the weapon box and its key do: the ready item into the hands, or back to the gun.</summary>
    public void SwitchHands()
    {
        if (!StaticSettings.IsGameStarted || player is { transformed: true } || player is { health: <= 0f })
            return;
        if (hasWeapon)
        {
            if (currentGun != WeaponType.None)
                UseWeapon(currentGun);
            else
                OnUseCustomWeapon(WeaponType.None);
            return;
        }
        if (readyInstant != InstantWeaponType.None)
        {
            InitWeaponData(Instant, (int)readyInstant);
            OnUseWeaponItem(Instant, (int)readyInstant);
        }
        else if (currentWeapon != WeaponItemType.None)
        {
            InitWeaponData(Custom, (int)currentWeapon);
            OnUseWeaponItem(Custom, (int)currentWeapon);
        }
    }

    /// <summary>The item that the weapon box would take into the hands, if any.</summary>
    public Sprite? ReadyItemIcon =>
        readyInstant != InstantWeaponType.None
            ? GlobalController.instance.gameSettings.itemDataSetting.GetInstantWeaponData(readyInstant)?.BoxIcon
            : GlobalController.instance.gameSettings.itemDataSetting.GetWeaponData(currentWeapon)?.BoxIcon;

    /// <summary>The item in the hands, for the weapon box.</summary>
    public Sprite? HeldItemIcon =>
        !hasWeapon ? null
        : currentWeaponGenre == ItemData.WeaponGenre.Instant
            ? GlobalController.instance.gameSettings.itemDataSetting.GetInstantWeaponData(readyInstant)?.BoxIcon
        : GlobalController.instance.gameSettings.itemDataSetting.GetWeaponData(currentWeapon)?.BoxIcon;

    /// <summary>A swung item is in the hands, whose skills the skill button uses.</summary>
    public bool HoldsSwungItem => hasWeapon && currentWeaponGenre == ItemData.WeaponGenre.Custom;

    /// <summary>The skill button with a swung item in the hands: one of its two skills, once it is charged.</summary>
    public void UseItemSkill(int index)
    {
        if (!HoldsSwungItem)
            return;
        WeaponSkillController[] charges = ItemSkills;
        if (index < charges.Length)
        {
            if (!charges[index].canUse)
                return;
            charges[index].EndSkill();
        }
        UseWeaponSkill(index, (int)currentWeapon);
    }
}
