using System.Diagnostics.CodeAnalysis;

namespace ArtificialIntelligence.Targeting;

/// <summary>What a health is, as the bots see it: a fighter, a box, an energy box.</summary>
public static class Candidates
{
    /// <summary>A player's or a bot's body.</summary>
    public static bool IsFighter([NotNullWhen(true)] this Health? health) =>
        health.Exists() && (health.bot.Exists() || health.pl.Exists());

    /// <summary>Something breakable that is no fighter.</summary>
    public static bool IsBox([NotNullWhen(true)] this Health? health) => health.Exists() && health is ObjectHealth;

    /// <summary>A box that gives energy and is there to be broken.</summary>
    public static bool IsEnergyBox([NotNullWhen(true)] this Health? health) =>
        health.Exists()
        && health.health > 0f
        && health.isTarget
        && !health.current.Exists()
        && health.Node.Name.Contains("energy", StringComparison.Ordinal);

    /// <summary>Alive, outside the danger, in play and fair game.</summary>
    public static bool IsFairGame([NotNullWhen(true)] this Health? health) =>
        health.Exists() && health.health > 0f && !health.isInDeadZone && health.Node.ActiveInScene && health.isTarget;

    /// <summary>A fighter of the given side.</summary>
    public static bool IsOnTeam(this Health health, int teamID) =>
        health.current.Exists() && health.current.teamID == teamID;

    /// <summary>The distance between two things, or the largest float for one that is gone or dead.</summary>
    public static float DistanceTo(this Health? health, Node from) =>
        health.Exists() && health.health > 0f ? Vector2.Distance(health.Node.Position, from.Position) : float.MaxValue;

    /// <summary>The index of the first smallest value.</summary>
    public static int FirstMinimum(IReadOnlyList<float> values)
    {
        int best = -1;
        for (int i = 0; i < values.Count; i++)
        {
            if (best < 0 || values[i] < values[best])
                best = i;
        }
        return best;
    }
}
