namespace Corvanth.Boosts;

/// <summary>
/// A bonus lying in the arena that only fighters' limbs can take, once: the taker is the health of the fighter that the
/// touching limb belongs to. Each kind says what the take does.
/// </summary>
public abstract class BonusPickup : Component
{
    /// <summary>The lowest of the fighters' body layers; anything below never takes a bonus.</summary>
    private const int FirstBodyLayer = Layers.SecondEnemyBody;

    public BonusType type;
    public BoostData data = BoostData.Design;
    public bool taken;

    protected override void OnActivated() => taken = false;

    protected override void OnTrigger(Contact contact)
    {
        Collider other = contact.Other;
        if (other.IsWalkable)
            OnGround();
        if (other.Node.Layer < FirstBodyLayer || taken || other.Node.Owner.Get<Health>() is not { } health)
            return;
        taken = true;
        GameEvents.OnObjectTaken.Broadcast(Node);
        BoostSounds.Taken(Node, type);
        Apply(health);
    }

    /// <summary>The bonus came to rest on the ground, where bots may see it.</summary>
    protected virtual void OnGround() { }

    protected abstract void Apply(Health health);

    /// <summary>
    /// Whether the taker's upgrades are this peer's player's: a player that this peer owns. Online the other peer's
    /// player brings its own upgrades.
    /// </summary>
    protected static bool IsLocalSide(Health health) => Kettlebrawl.Fighters.Shield.IsLocalSide(health);

    /// <summary>Whether this peer reads its own player's upgrades for the taker, as it does for its bots.</summary>
    protected static bool IsThisPeers(Health health) =>
        health.photonView is not { } view || !Realtime.InRoom || view.IsMine;
}
