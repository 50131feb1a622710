namespace Kettlebrawl.Battle;

/// <summary>A gem: it counts for the gem modes.</summary>
public sealed class GemItemSC : PickupItem
{
    /// <summary>The burst with which a freshly activated gem jumps out.</summary>
    private const float ActivationRate = 2f;

    /// <summary>The random burst: sideways and upwards spread, times this strength.</summary>
    private const float BurstStrength = 50f;

    private const float SpawnStrength = 30f;

    public void ApplyForce(float rate) => Run(Burst(rate, new(-12f, 12f), new(16f, 28f), BurstStrength));

    /// <summary>The spawner's burst: wide and low.</summary>
    public void ApplySpawnForce(float rate) => Run(Burst(rate, new(-25f, 25f), new(4f, 8f), SpawnStrength));

    protected override void OnActivated()
    {
        if (InTutorial)
            return;
        base.OnActivated();
        GameEvents.SpawnObjects.Broadcast(Node);
        isCheck = false;
        ApplyForce(ActivationRate);
    }

    protected override void Reward(Target fighter) => fighter.UpdateDiamond(true);
}
