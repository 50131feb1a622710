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

    /// <summary>The fighter whose hands hold the item; its death empties the ring.</summary>
    public Target? target;

    private bool dead;

    /// <summary>Shows the charge, empty, of an item that a fighter has taken in its hands.</summary>
    public void Show(WeaponItemType item, Target? holder)
    {
        Node.Active = true;
        target = holder;
        dead = false;
        ItemData.WeaponData? record = GlobalController.instance.gameSettings.itemDataSetting.GetWeaponData(item);
        float[] needs = record?.SkillEnergyData ?? [];
        skillEnergy = (int)skillID < needs.Length ? needs[(int)skillID] : 0f;
        if (record?.BoxIcon is { } picture)
            ring.icon.Sprite = picture;
        EndSkill();
    }

    /// <summary>One hit of the item, worth an amount.</summary>
    public void SetSkillEnergy(float amount)
    {
        if (canUse)
            return;
        energy += amount * EnergyPerAmount;
        if (energy < skillEnergy)
        {
            ring.Charging(energy / skillEnergy);
            return;
        }
        canUse = true;
        ring.Ready();
    }

    /// <summary>The skill has been used, or is new: an empty ring.</summary>
    public void EndSkill()
    {
        energy = 0f;
        canUse = false;
        ring.Charging(0f);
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

    protected override void OnUpdate()
    {
        if (dead || target?.health is not { health: <= 0f })
            return;
        dead = true;
        energy = 0f;
        canUse = false;
        ring.Off();
    }
}
