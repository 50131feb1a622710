namespace ArtificialIntelligence;

/// <summary>A fighter that the computer controls.</summary>
// TODO: the bot's decisions and combat; its body, balance and motion are the fighter's.
public sealed class Bot : Fighter
{
    public static bool networkIsGood = true;
    public bool shouldJump;
    public MainCommander? commander;

    public bool IsBotHasGun() => gunPos is { hasGun: true };

    public override void InputHandler() { }

    public override void Jump(Vector2 direction, Vector2? target = null, float rate = 1f) { }

    public void TryToRunAway(Node point, float offset, float forceMove, bool withAutoChase) { }
}
