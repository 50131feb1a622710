namespace Kettlebrawl.Battle;

/// <summary>The battle scene's controller.</summary>
// TODO: spawning the fighters, the countdown and the start of play.
public sealed class MultiplayerManager : Component
{
    public static MultiplayerManager? instance;
    public Node? inputBlocker;
    public Node? ping;

    public static bool CheckIsRightSide(float x) => default;

    public void EnablePlayerRender(Target target, Color color) { }

    public void EnableBossRender(Target target, Color color) { }
}
