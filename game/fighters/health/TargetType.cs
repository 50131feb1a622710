namespace Corvanth.Targets;

/// <summary>The side of a fighter: the player's own, team-mates included, or the opponents'.</summary>
public enum TargetType
{
    Player,
    Bot,
}
