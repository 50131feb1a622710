namespace CharacterStore;

// TODO: the defaults and the derived values.
/// <summary>One hero's record.</summary>
public sealed class CharacterObject
{
    public HeroType characterType;
    public bool isUnlocked,
        isSelected,
        isGirl,
        isSpecial,
        isTransformed,
        isTrialUnlock;
    public ClassType type;
    public float health,
        speed,
        attack;
    public string trialTime = "";
    public int adsShowed,
        level,
        score,
        power,
        powerPoint;
    public WeaponType equipedWeapon;
}
