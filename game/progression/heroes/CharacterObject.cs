using System.Globalization;

namespace CharacterStore;

/// <summary>One hero's record: what it is worth by design, and what the player has made of it.</summary>
public sealed class CharacterObject
{
    public const int MaxPower = 10;

    /// <summary>Share of the base value that each power step adds.</summary>
    private const float HealthStep = 0.7f,
        AttackStep = 0.5f,
        ShownSpeedStep = 0.2f;

    /// <summary>Run speed that each power step adds.</summary>
    private const int SpeedStep = 2;

    // The fields are the stored keys, in their stored order.
    public HeroType characterType;
    public bool isUnlocked;
    public bool isSelected;
    public bool isGirl;

    /// <summary>The hero's store cell glows once it is unlocked.</summary>
    public bool isSpecial;

    public int adsShowed;

    /// <summary>The hero can transform in battle.</summary>
    public bool isTransformed;

    public ClassType type;

    /// <summary>Hit points at power 1.</summary>
    [InRange(1, 10000)]
    public float health = 1120f;

    /// <summary>Run speed at power 1.</summary>
    [InRange(1, 1000)]
    public float speed = 80f;

    /// <summary>Attack at power 1.</summary>
    [InRange(1, 1000)]
    public float attack = 125f;

    public bool isMaxPower;
    public bool isTrialUnlock;

    /// <summary>Local time at which the trial began, as ISO 8601 text.</summary>
    public string? trialTime;

    public int level = 1;

    /// <summary>Cups won with this hero.</summary>
    public int score;

    [InRange(1, MaxPower)]
    public int power = 1;

    /// <summary>The hero's own power points, which power-ups spend.</summary>
    public int powerPoint;

    public RangeType rangeType;
    public ReloadedType reloadedType;
    public SuperDamageType superDamageType;
    public RangeType superRangeType;
    public WeaponType equipedWeapon;

    /// <summary>The speed figure that the player is shown at power 1.</summary>
    public float SpeedView = 120f;

    /// <summary>The hero as designed. A stored record drops range, reload, super values and shown speed: read them here.</summary>
    public CharacterObject Design => CharacterData.instance.FindHeroData(characterType) ?? this;

    public float GetHealth() => AtPower(health, HealthStep);

    public int GetHealthUp() => (int)(health * HealthStep);

    public float GetAttack() => AtPower(attack, AttackStep);

    public int GetAttackUp() => (int)(attack * AttackStep);

    public float GetSpeed() => speed + SpeedStep * (power - 1);

    public int GetSpeedUI() => (int)AtPower(SpeedView, ShownSpeedStep);

    public int GetSpeedUpUI() => (int)(SpeedView * ShownSpeedStep);

    public bool CanPowerUp() => power < MaxPower && powerPoint >= ScoreData.GetPowerPoint(power + 1);

    public bool IsMaxPower() => isMaxPower || power >= MaxPower;

    public string GetName() => characterType.ToString();

    public CharacterObject Copy() => (CharacterObject)MemberwiseClone();

    /// <summary>Whether a trial is running. One that has run out, or whose start cannot be read, ends here, unsaved.</summary>
    public bool GetTrialUnlock()
    {
        if (!isTrialUnlock || string.IsNullOrEmpty(trialTime))
            return isTrialUnlock;
        isTrialUnlock =
            DateTime.TryParse(trialTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime start)
            && !Trial.IsOver(start);
        return isTrialUnlock;
    }

    /// <summary>Begins a trial, or begins its day again. The caller saves.</summary>
    public void StartTrial()
    {
        isTrialUnlock = true;
        trialTime = Clock.Now.ToString("s", CultureInfo.InvariantCulture);
    }

    /// <summary>Takes one power step and saves. The caller has checked <see cref="CanPowerUp"/> and charged the coins.</summary>
    public void PowerUp()
    {
        powerPoint = Math.Max(0, powerPoint - ScoreData.GetPowerPoint(power + 1));
        power = Math.Min(power + 1, MaxPower);
        isMaxPower = IsMaxPower();
        LoadManager.SaveCharacterData(this);
    }

    private float AtPower(float start, float step) => start + start * step * (power - 1);
}
