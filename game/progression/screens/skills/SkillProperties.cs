namespace CharacterStore;

/// <summary>The skill design: every skill a hero can take into battle, in the store's order.</summary>
public sealed class SkillProperties
{
    public required HeroSkill[] ListHeroSkill;

    /// <summary>The transformation's numbers; the battle reads how long the form lasts.</summary>
    public TransformData transformData;

    public static SkillProperties Design => GameData.Load<SkillProperties>("skills.yaml");

    public HeroSkill? Find(SkillType type) => Array.Find(ListHeroSkill, skill => skill.skillType == type);
}

/// <summary>One skill as the store shows it.</summary>
public sealed class HeroSkill
{
    public required SkillType skillType;
    public required string skillName;
    public required string skillDescription;
    public required Sprite skillIcon;

    /// <summary>The skill's numbers in battle; a skill that gives none keeps them all at 0.</summary>
    public SkillData skillData = new();
}
