/*
 * Holds the state of an arcade run in public fields, reached through a static accessor that can be
 * null; the level and scene numbers are static, so they outlast any one instance.
 */
namespace Kettlebrawl.Arcade;

/// <summary>The arcade run's director.</summary>
// TODO: the arcade.
public sealed class ArcadeManagerSC : Component, IOneOfAKind<ArcadeManagerSC>
{
    public static ArcadeManagerSC? instance => OneOfAKind<ArcadeManagerSC>.Current;
    public static int level;
    public static int scene;
    public bool isBoss;
    public bool isFightBoss;
    public bool isGameStart;
    public bool revived;

    /// <summary>Monsters the run has defeated.</summary>
    public int killedbot;
    public Node? LeftSpawn;
    public ReviveSC? reviveSC;

    public void PlayerRevive(int index, Action callback) => callback();

    public void ArcadeWarning(float secondsLeft) { }

    public void GameOver() { }
}
