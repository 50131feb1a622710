namespace Corvanth.Boosts;

/// <summary>A wing shoe: it hands a jump time and rate to its taker's health.</summary>
public sealed class WingShoe : BonusPickup
{
    /// <summary>Seconds and rate of a shoe whose taker has no upgrade record for it.</summary>
    private const float PlainTime = 6f;

    private const float PlainRate = 1f;

    public Template? shoeEffect;
    public bool isSkill;

    /// <summary>A skill's seconds and jump rate per hero class.</summary>
    public float jumpTime;

    public float jumpRate;

    public WingShoe() => type = BonusType.wingShoe;

    protected override void OnDeactivated() => isSkill = false;

    protected override void OnGround() => EventManager.OnSpawnWingShoe(this);

    protected override void Apply(Health health)
    {
        SetJumpForce(health);
        if (health.current is { } taker)
            EventManager.OnRaisedWingShoe(this, taker);
    }

    public void SetJumpForce(Health? health)
    {
        if (health?.current is not { } taker)
            return;
        if (isSkill)
            health.ApplyJumpForce(shoeEffect, jumpTime, jumpRate * taker.characterType + 1f, true);
        else
        {
            float time = PlainTime;
            float rate = PlainRate;
            if (UpgradesData.Instance.GetUpgradeData(type, IsLocalSide(health)) is { } upgrade)
            {
                time = UpgradesData.Instance.GetUpgradeData(type, IsThisPeers(health))?.time ?? time;
                rate = upgrade.jumpForce * taker.characterType + 1f;
            }
            health.ApplyJumpForce(shoeEffect, time, rate, false);
        }
        Node.Active = false;
    }

    public void SetSkillData(float time, float rate)
    {
        isSkill = true;
        jumpTime = time;
        jumpRate = rate;
    }
}
