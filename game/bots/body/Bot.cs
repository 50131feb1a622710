namespace ArtificialIntelligence;

/// <summary>A fighter that the computer controls.</summary>
// TODO: the body, its motion and its combat.
public sealed class Bot : Health
{
    public static bool networkIsGood = true;
    public bool flip;
    public bool isTeleporting;
    public bool isOnBrdige;
    public bool isDownBridge;
    public bool canJump;
    public bool shouldJump;
    public Collider? bridgeCol;
    public GunPosition? gunPos;
    public MainCommander? commander;
    public BoostCounter? boostCounter;

    public bool IsBotHasGun() => gunPos is { hasGun: true };

    public void MoveToTheLeft() { }

    public void MoveToTheRight() { }

    public void Jump(Vector2 direction, Vector2? target, float rate) { }

    public void TryToRunAway(Node point, float offset, float forceMove, bool withAutoChase) { }

    public void AddBridge(Collider bridge) { }

    public void AfterPunch() { }

    public void DjetPack() { }

    public void DjetPackEnd() { }

    public void GravityPack() { }

    public void GravityPackEnd() { }
}
