namespace Kettlebrawl.Foundation;

/// <summary>The layers that fighters and bullets of each side take, and the masks that their queries share.</summary>
public readonly struct LayerSetup
{
    public LayerMask bodyLayerMask => Layers.Bodies;
    public int bodyLayer => Layers.Body;
    public int enemyBodyLayer => Layers.EnemyBody;
    public int secondBodyLayer => Layers.SecondBody;
    public int secondEnemyBodyLayer => Layers.SecondEnemyBody;

    public LayerMask bulletsLayerMask => Layers.Bullets;
    public int playerBulletLayer => Layers.PlayerBullet;
    public int enemyBulletLayer => Layers.EnemyBullet;
    public int secondPlayerBulletLayer => Layers.SecondPlayerBullet;
    public int secondEnemyBulletLayer => Layers.SecondEnemyBullet;
    public int turretBulletLayer => Layers.TurretBullet;

    public int shieldLayer => Layers.Shield;
    public LayerMask walkableLayer => Layers.Walkable;

    /// <summary>What a falling pickup comes to rest on.</summary>
    public LayerMask NotBodyLayer => Layers.Walkable;

    /// <summary>What a shot can hit.</summary>
    public LayerMask bulletCollideMask =>
        Layers.Walkable | Layers.Bodies | Layers.Monsters | LayerMask.Of(Layers.Breakable);
}
