namespace CharacterStore;

/// <summary>What a hero skill does in battle: its cost, its strength and how long it lasts.</summary>
public sealed class SkillData
{
    public float skillEnergy;
    public int bulletBurst;
    public float healthRate;
    public float damageRate;
    public float speedRate;
    public float jumpRate;
    public float powerRate;

    /// <summary>Seconds that the skill's shield or boost lasts.</summary>
    public float effectTime;

    public float recoverTime;
}
