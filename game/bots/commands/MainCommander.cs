namespace ArtificialIntelligence.Commands;

/// <summary>A bot's decision loop.</summary>
// TODO: the loop and its commands.
public sealed class MainCommander : Component
{
    public Node? targetForCombat;

    public void EnableBotMove() { }

    public void ForceNewTarget(Health? attacker) { }

    /// <summary>A gem or energy lies within reach.</summary>
    public void ForceNewGem(Node item, bool isGem) { }
}
