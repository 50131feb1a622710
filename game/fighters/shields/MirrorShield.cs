namespace Corvanth.HealthSystem;

/// <summary>Bullets of the other sides bounce off the bubble and from then on belong to the shield's wearer.</summary>
public sealed class MirrorShield : Shield
{
    public LayerMask mask;
    public float force;
    public float reflection;
    public Body? rb;
    public Health? hashedHealth;

    public override void ActivateShield(BoostData data, ShieldUpgradeData upgradeData, Health health, float workTime)
    {
        force = data.MirrorShield.force;
        base.ActivateShield(data, upgradeData, health, workTime);
        hashedHealth = health;
        rb = Node.GetInParents<Body>();
        mask = OtherSidesBullets(HostLayer);
        // The wearer moves freely inside its own bubble.
        if (Node.Get<Collider>() is { } bubble)
        {
            foreach (Collider part in health.Node.GetAllInChildren<Collider>().Where(part => part != bubble))
                bubble.Ignore(part);
        }
    }

    /// <summary>The bullet layers of the three sides other than the one of a body layer.</summary>
    public static LayerMask OtherSidesBullets(int hostLayer) =>
        hostLayer switch
        {
            Layers.EnemyBody => LayerMask.Of(Layers.PlayerBullet, Layers.SecondPlayerBullet, Layers.SecondEnemyBullet),
            Layers.Body => LayerMask.Of(Layers.EnemyBullet, Layers.SecondPlayerBullet, Layers.SecondEnemyBullet),
            Layers.SecondBody => LayerMask.Of(Layers.EnemyBullet, Layers.PlayerBullet, Layers.SecondEnemyBullet),
            Layers.SecondEnemyBody => LayerMask.Of(Layers.EnemyBullet, Layers.SecondPlayerBullet, Layers.PlayerBullet),
            _ => default,
        };

    /// <summary>The bullet layer of the side of a body layer, or none for any other layer.</summary>
    public static int? OwnBullets(int hostLayer) =>
        hostLayer switch
        {
            Layers.Body => Layers.PlayerBullet,
            Layers.EnemyBody => Layers.EnemyBullet,
            Layers.SecondBody => Layers.SecondPlayerBullet,
            Layers.SecondEnemyBody => Layers.SecondEnemyBullet,
            _ => null,
        };

    // The bounce itself is the bullet's own: it turns along the bubble's normal and keeps its speed.
    protected override void OnContact(Contact contact) => Reflect(contact);

    protected override void OnTrigger(Contact contact) => Reflect(contact);

    private void Reflect(Contact contact)
    {
        Collider c = contact.Other;
        if (!mask.Contains(c.Node.Layer) || c.Body is null || hashedHealth is null)
            return;
        if (c.Node.Get<CollisionEffectsController>() is not { } bullet)
            return;
        hashedHealth.PlayShieldHit();
        if (rb is not null)
            bullet.ApplyDamageMirror(rb);
        bullet.shootedUnit = hashedHealth.CurrentHealthUser;
        if (OwnBullets(HostLayer) is int layer)
            c.Node.Layer = layer;
        PlayAttack();
    }
}
