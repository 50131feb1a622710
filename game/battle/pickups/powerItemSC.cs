namespace Kettlebrawl.Battle;

/// <summary>Energy: it raises a fighter's power.</summary>
public sealed class powerItemSC : PickupItem
{
    private const float BurstStrength = 50f;

    public void ApplyForce()
    {
        if (!InTutorial)
            Run(Burst(1f, new(-12f, 12f), new(16f, 28f), BurstStrength));
    }

    /// <summary>The layers of the scene's area where bots run from the zone, or none.</summary>
    public LayerMask GetRaidCallArea() => BotRaidRunSC.AreaMask();

    protected override void Reward(Target fighter) => fighter.UpdateEnergy(true);
}
