namespace CharacterStore;

/// <summary>The skills that a hero can equip.</summary>
public enum SkillType
{
    None,
    PowerBoost,
    TripleBurst,
    DamageKill,
    DamageHealer,
    LightingSpeed,
    TheJumper,
    BufferShield,
    ShockShield,
    SharpShield,
    MirrorShield,
    JetBooster,
}
