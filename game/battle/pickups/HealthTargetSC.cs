namespace Kettlebrawl.Battle;

/// <summary>Tells the ledger, half a second after each activation, that something to aim at is ready.</summary>
public sealed class HealthTargetSC : Component
{
    protected override void OnActivated() => After(0.5f, () => GameEvents.OnAddTarget.Broadcast(Node));
}
