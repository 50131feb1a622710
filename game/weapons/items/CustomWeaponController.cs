namespace Kettlebrawl.Weapons;

/// <summary>The player's weapon items and hero skills.</summary>
// TODO: holding and using weapon items; the hero skills that raise a shield or summon a boost work.
public sealed class CustomWeaponController : Component
{
    public bool needSwordAttack;

    /// <summary>A weapon item is in hand.</summary>
    public bool hasWeapon;

    public static readonly SkillType[] ListShieldSkill =
    [
        SkillType.BufferShield,
        SkillType.MirrorShield,
        SkillType.SharpShield,
        SkillType.ShockShield,
    ];

    public static readonly SkillType[] ListBonusSkill =
    [
        SkillType.JetBooster,
        SkillType.TheJumper,
        SkillType.DamageHealer,
    ];

    public WeaponType currentGun;

    public void OnHoldCustomWeapon(WeaponType wtype) => currentGun = wtype;

    public void OnEnableWeapon(WeaponType wtype) { }

    public void OnHoldWeaponItem(int genre, int type) { }

    public void OnUseWeaponItem(int genre, int type) { }

    public void OnUseCustomWeapon(WeaponType type) { }

    public void FireCustomWeapon() { }

    public void UseWeaponSkill(int skillIndex, int type) { }

    public void UseWeapon(WeaponType type) { }

    public void OnPlayerTransform() { }

    /// <summary>The equipped hero skill that summons something: the main one, else the second.</summary>
    public static SkillType EquippedSkill()
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        return !CheckSpecialSkill(record.mainSkill) ? record.mainSkill : record.subSkill;
    }

    /// <summary>A hero skill: a shield or a boost at the fighter's feet; the others act elsewhere.</summary>
    public void UseSkill(SkillType skill)
    {
        if (WeaponArmSC.instance.IfExists() is not { } registry)
            return;
        SkillData data = SkillData(skill);
        if (ListShieldSkill.Contains(skill))
            // The shield lasts the skill's effect time; a time of nothing would never let it end.
            registry.SummonWeapon(GetShield(skill), Node, data.effectTime);
        else if (ListBonusSkill.Contains(skill))
            registry.SummonWeapon(GetBonus(skill), Node, data, isSkill: true);
    }

    public static SkillData SkillData(SkillType skill) => SkillProperties.Design.Find(skill)?.skillData ?? new();

    public float GetSkillEffectTime(SkillType skill) => SkillData(skill).effectTime;

    public float GetRecoverTime(SkillType skill) => SkillData(skill).recoverTime;

    public float GetSkillEnergy(SkillType skill) => SkillData(skill).skillEnergy;

    public Sprite? GetSkillSprite(SkillType skill) => SkillProperties.Design.Find(skill)?.skillIcon;

    public static bool CheckSpecialSkill(SkillType skill) =>
        !ListBonusSkill.Contains(skill) && !ListShieldSkill.Contains(skill);

    public static ShieldType GetShield(SkillType skill) =>
        skill switch
        {
            SkillType.ShockShield => ShieldType.shock,
            SkillType.SharpShield => ShieldType.thorns,
            SkillType.MirrorShield => ShieldType.mirror,
            _ => ShieldType.basic,
        };

    public static BonusType GetBonus(SkillType skill) =>
        skill switch
        {
            SkillType.DamageHealer => BonusType.firstAid,
            SkillType.JetBooster => BonusType.jetPack,
            _ => BonusType.wingShoe,
        };
}
