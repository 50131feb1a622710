namespace Kettlebrawl.Weapons;

/// <summary>
/// The charge of one of a swung item's two skills, shown beside the skill button while the item is in the hands.
/// The item's hits fill it; when it is full the skill button may use that skill, which empties it again.
/// </summary>
public sealed class WeaponSkillController : Component
{
    /// <summary>Each unit of a hit's amount adds this much energy.</summary>
    private const float EnergyPerAmount = 0.25f;

    public enum SkillID
    {
        Skill1,
        Skill2,
    }

    public SkillID skillID;
    public required ChargeRing ring;

    public float energy;

    /// <summary>The energy that makes the skill ready, from the item's record.</summary>
    public float skillEnergy;

    public bool canUse;

    /// <summary>The ready skill is being used: no hit charges the ring until it has emptied.</summary>
    public bool isUsed;

    /// <summary>The ring has begun charging since it last emptied or was hidden.</summary>
    public bool isStarted;

    public WeaponItemType type;

    /// <summary>The item's record, which gives the energy each skill needs.</summary>
    public ItemData.WeaponData? weaponData;

    /// <summary>The fighter whose hands hold the item; its death empties the ring.</summary>
    public Target? target;

    private bool dead;

    /// <summary>Shows the charge, empty, of an item that a fighter has taken in its hands.</summary>
    public void Show(WeaponItemType item, Target? holder)
    {
        Node.Active = true;
        target = holder;
        dead = false;
        type = item;
        weaponData = GlobalController.instance.gameSettings.itemDataSetting.GetWeaponData(item);
        SetWeaponData();
        if (weaponData?.BoxIcon is { } picture)
            ring.icon.Sprite = picture;
        EndSkill();
    }

    /// <summary>Reads from the item's record the energy that this skill needs, and greys the ring.</summary>
    public void SetWeaponData()
    {
        float[] needs = weaponData?.SkillEnergyData ?? [];
        skillEnergy = (int)skillID < needs.Length ? needs[(int)skillID] : 0f;
        ring.startAmount.Active = true;
        ring.Grey(true);
    }

    /// <summary>Begins charging from empty, unless the skill is ready or the ring has already begun.</summary>
    public void StartSkill()
    {
        if (canUse || isStarted)
            return;
        isStarted = true;
        energy = 0f;
        ring.Charging(0f);
    }

    /// <summary>One hit of the item, worth an amount.</summary>
    public void SetSkillEnergy(float amount)
    {
        if (isUsed || canUse)
            return;
        energy += amount * EnergyPerAmount;
        if (energy < skillEnergy)
        {
            ring.Charging(energy / skillEnergy);
            return;
        }
        canUse = true;
        isUsed = false;
        ring.Ready();
    }

    /// <summary>The skill has been used, or is new: an empty ring.</summary>
    public void EndSkill()
    {
        energy = 0f;
        canUse = isUsed = false;
        isStarted = false;
        StartSkill();
    }

    public void DisableSkill()
    {
        EndSkill();
        Node.Active = false;
    }

    protected override void OnActivated()
    {
        if (!UtilitySC.isMenu)
            EndSkill();
    }

    protected override void OnDeactivated() => isStarted = false;

    protected override void OnUpdate()
    {
        if (dead || target?.health is not { health: <= 0f })
            return;
        dead = true;
        energy = 0f;
        canUse = isUsed = false;
        ring.Off();
    }
}
