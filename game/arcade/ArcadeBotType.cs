namespace Kettlebrawl.Arcade;

/// <summary>Marks an enemy of the arcade.</summary>
// TODO: the arcade.
public sealed class ArcadeBotType : Component
{
    public ArcadeType type;
    public Template? weaponObject;

    // TODO: the boss's health from the arcade run, and its own loop of moves, jumps and fire.
    public void SetBossState() { }

    public enum ArcadeType
    {
        ArcadeBot,
        ArcadeBoss,
    }
}
