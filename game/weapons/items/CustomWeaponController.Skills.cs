namespace Kettlebrawl.Weapons;

// Hero skills: the shields and boosts they summon, the catalogue's numbers, and the view finder's lines.
public sealed partial class CustomWeaponController
{
    /// <summary>Seconds that the view finder's lines stay on the guns.</summary>
    private const float ViewFinderSeconds = 4f;

    private static readonly Color OwnLine = new(0f, 1f, 0f, 1f);
    private static readonly Color EnemyLine = new(1f, 0f, 0f, 1f);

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

    /// <summary>A long dotted sight from a gun's muzzle along its barrel.</summary>
    public static readonly Template ViewFinderLine = new("ViewFinderLine", root =>
        root.Add(new SpriteRenderer { Sprite = Art.Get("skills/view-line"), SortingLayer = SortingLayer.Effects })
    );

    /// <summary>The equipped hero skill that summons something: the main one, else the second.</summary>
    public static SkillType EquippedSkill()
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        return !CheckSpecialSkill(record.mainSkill) ? record.mainSkill : record.subSkill;
    }

    /// <summary>A hero skill: a shield or a boost at the fighter's feet; the others summon nothing.</summary>
    public void UseSkill(SkillType skill)
    {
        if (ListShieldSkill.Contains(skill))
            UseShield(skill);
        else if (ListBonusSkill.Contains(skill))
            UseBonus(skill);
    }

    /// <summary>A shield of the skill's kind at the fighter, for the skill's effect time: a time of nothing would never end.</summary>
    private void UseShield(SkillType skill) =>
        WeaponArmSC.instance.IfExists()?.SummonWeapon(GetShield(skill), Node, GetSkillEffectTime(skill));

    /// <summary>A boost at the fighter that carries the skill's numbers.</summary>
    private void UseBonus(SkillType skill) =>
        WeaponArmSC.instance.IfExists()?.SummonWeapon(GetBonus(skill), Node, SkillData(skill), isSkill: true);

    /// <summary>Green on the fighter's own gun, red on every other fighter's, for a few seconds.</summary>
    public void UseViewFinder()
    {
        if (viewFinderLine is null || target is null)
            return;
        Target[] others = HealthDamageManager.instance.IfExists()?.FindAllTarget(target) ?? [];
        if (gp is { hasGun: true } && gp.GetGunController() is { } own)
            own.SetViewFinderLine(viewFinderLine, OwnLine, ViewFinderSeconds);
        foreach (Target other in others)
        {
            if (other.Exists() && other.gunPos is { hasGun: true } mount && mount.GetGunController() is { } gun)
                gun.SetViewFinderLine(viewFinderLine, EnemyLine, ViewFinderSeconds);
        }
    }

    public static SkillData SkillData(SkillType skill) => SkillProperties.Design.Find(skill)?.skillData ?? new();

    public float GetSkillEffectTime(SkillType skill) => SkillData(skill).effectTime;

    public float GetRecoverTime(SkillType skill) => SkillData(skill).recoverTime;

    public float GetSkillEnergy(SkillType skill) => SkillData(skill).skillEnergy;

    public Sprite? GetSkillSprite(SkillType skill) => SkillProperties.Design.Find(skill)?.skillIcon;

    public bool IsSpecialSkill(int skill) => CheckSpecialSkill((SkillType)skill);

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

    /// <summary>The time a skill shield would get from the catalogue's own rule; the shield uses the effect time.</summary>
    public float GetSkillLifeTime(SkillType skill) => 0f;
}
