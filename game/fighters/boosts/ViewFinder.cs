namespace Corvanth.Boosts;

/// <summary>A view finder: taking it is all there is to it.</summary>
public sealed class ViewFinder : BonusPickup
{
    protected override void Apply(Health health) => ApplyViewFinder(health);

    public void ApplyViewFinder(Health health)
    {
        Node.Active = false;
        // A player who takes it sees every gun's line for a few seconds.
        health.Node.Get<CustomWeaponController>()?.UseViewFinder();
    }
}
