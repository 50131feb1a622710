namespace Kettlebrawl.Arcade;

/// <summary>Marks an enemy of the arcade.</summary>
// TODO: the arcade.
public sealed class ArcadeBotType : Component
{
    public ArcadeType type;
    public Template? weaponObject;

    public enum ArcadeType
    {
        ArcadeBot,
        ArcadeBoss,
    }
}
