namespace ArtificialIntelligence.Targeting;

/// <summary>A fighter's choice of whom to shoot at.</summary>
// TODO: keeping and ranking the targets.
public sealed class TargetingSystem : Component
{
    public Health? mainTarget;
    public Health? targetShoot;

    public bool AutoBots() => default;

    public Node? GetTargetForTapShoot() => default;
}
