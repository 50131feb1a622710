namespace Corvanth.Boosts;

/// <summary>A power capsule: it hands its tuning and the taker's upgrade to the taker's health.</summary>
public sealed class PowerCapsule : BonusPickup
{
    public NetworkView? photonView;

    public PowerCapsule() => type = BonusType.powerCapsule;

    protected override void OnCreated() => photonView = Node.Get<NetworkView>();

    protected override void Apply(Health health) => ApplyPower(health);

    public void ApplyPower(Health health)
    {
        if (
            health.current is not null
            && health.pl is not null
            && UpgradesData.Instance.GetUpgradeData(type, IsLocalSide(health)) is { } upgrade
        )
            health.ApplyPowerBoost(data, upgrade);
        Node.Active = false;
    }
}
