namespace Corvanth.Upgrades;

/// <summary>A player's upgrades of one gun, and whether it may be used.</summary>
public sealed class WeaponUpgradeData : UpgradeRecord<WeaponUpgradeField>
{
    /// <summary>The last entry of the price list, at which the count of bought steps stops.</summary>
    public const int MaxRealLevel = 15;

    public WeaponType type;
    public float damage;
    public float spread;
    public float rate;
    public float distance;
    public float explosion;
    public float bulletLifeTime;
    public float bulletSpeed;
    public float cooldown;
    public float extraBurst;
    public float crabSpeed;

    /// <summary>Steps counted within the current tier.</summary>
    public int level;

    /// <summary>Tiers completed.</summary>
    public int currentTier;

    /// <summary>Steps bought, counted or not: the place in the price list.</summary>
    public int realLevel;

    public bool unlocked;

    /// <summary>Local time at which a trial began; the least date for a gun that is owned or locked.</summary>
    public DateTime trialTime;

    /// <summary>Owned, or on a trial that is still running.</summary>
    public bool isUnlocked
    {
        get
        {
            CheckTrialUnlock();
            return unlocked;
        }
    }

    internal override ref int Level => ref level;
    internal override ref int CurrentTier => ref currentTier;
    internal override UpgradeSetting<WeaponUpgradeField> Setting => UpgradeSettings.Design.GetUpgradeSettings(type);

    /// <summary>Locks the gun again when its trial has run out. The next save stores that.</summary>
    public void CheckTrialUnlock()
    {
        if (unlocked && trialTime != DateTime.MinValue && Trial.IsOver(trialTime))
            (unlocked, trialTime) = (false, DateTime.MinValue);
    }

    public WeaponUpgradeData Copy() => (WeaponUpgradeData)MemberwiseClone();

    internal override void Repair()
    {
        base.Repair();
        realLevel = Math.Clamp(realLevel, 0, MaxRealLevel);
    }

    protected override bool Differs(float value, float total) => MathF.Abs(value - total) > Tolerance;

    protected override ref float Slot(WeaponUpgradeField kind)
    {
        switch (kind)
        {
            case WeaponUpgradeField.damage:
                return ref damage;
            case WeaponUpgradeField.spread:
                return ref spread;
            case WeaponUpgradeField.rate:
                return ref rate;
            case WeaponUpgradeField.distance:
                return ref distance;
            case WeaponUpgradeField.explosion:
                return ref explosion;
            case WeaponUpgradeField.bulletLifeTime:
                return ref bulletLifeTime;
            case WeaponUpgradeField.bulletSpeed:
                return ref bulletSpeed;
            case WeaponUpgradeField.cooldown:
                return ref cooldown;
            case WeaponUpgradeField.extraBurst:
                return ref extraBurst;
            case WeaponUpgradeField.crabSpeed:
                return ref crabSpeed;
            default:
                return ref UnknownSlot();
        }
    }
}
