namespace Kettlebrawl.Foundation;

/// <summary>Every physics layer, the sets of them that rules test, and which of them meet.</summary>
public static class Layers
{
    /// <summary>Traps, zones, blasts and props: it meets nearly everything.</summary>
    public const int Default = 0;

    /// <summary>The level's bounds and other areas that <see cref="Queried"/> leaves out.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Rubble, casings and the like, which only bounce on the scenery.</summary>
    public const int Debris = 3;

    /// <summary>Fighters posing on the results screen.</summary>
    public const int GameOverCharacter = 4;

    public const int PlayerBullet = 8;
    public const int EnemyBullet = 9;
    public const int Gun = 10;
    public const int TurretBullet = 11;

    /// <summary>Floors and walls: what a path cannot cross, and a fighter can stand on.</summary>
    public const int Ground = 12;

    /// <summary>Ground that paths may cross: bridges, moving platforms, crates.</summary>
    public const int Platform = 13;

    public const int SecondPlayerBullet = 14;
    public const int SecondEnemyBullet = 15;

    /// <summary>Areas that make a path dearer.</summary>
    public const int Weight = 16;

    public const int NodeTrigger = 17;

    /// <summary>A shield that lies about waiting to be taken.</summary>
    public const int ShieldPickup = 18;

    /// <summary>A shield that a fighter wears.</summary>
    public const int Shield = 19;

    public const int Teleport = 20;

    /// <summary>Arcade monsters.</summary>
    public const int Bot = 21;

    /// <summary>Arcade bosses, and fighters that have fallen apart.</summary>
    public const int Boss = 22;

    public const int GreenRock = 23;

    /// <summary>A character that is not a ragdoll, yet bears a bot's weight like one.</summary>
    public const int Player = 24;

    public const int DropToken = 25;

    /// <summary>Boxes that stand on the scenery and break under shots: fighters pass through them, so no touch moves one.</summary>
    public const int Breakable = 26;

    /// <summary>Boosts, gems and other things to pick up.</summary>
    public const int Boost = 27;

    public const int SecondEnemyBody = 28;
    public const int SecondBody = 29;

    /// <summary>Limbs of the opposing side.</summary>
    public const int EnemyBody = 30;

    /// <summary>Limbs of the local side.</summary>
    public const int Body = 31;

    public static readonly LayerMask Bodies = LayerMask.Of(Body, EnemyBody, SecondBody, SecondEnemyBody);

    public static readonly LayerMask Bullets = LayerMask.Of(
        PlayerBullet,
        EnemyBullet,
        SecondPlayerBullet,
        SecondEnemyBullet,
        TurretBullet
    );

    public static readonly LayerMask Walkable = LayerMask.Of(Ground, Platform);

    public static readonly LayerMask Monsters = LayerMask.Of(Bot, Boss);

    public static readonly LayerMask Pickups = LayerMask.Of(Gun, ShieldPickup, DropToken, Boost);

    /// <summary>What a query sees when it is not after anything in particular.</summary>
    public static readonly LayerMask Queried = ~LayerMask.Of(IgnoreRaycast, NodeTrigger, Debris);

    /// <summary>Each layer with those it meets; a pair needs to be named only once.</summary>
    private static readonly (int Layer, LayerMask Meets)[] Matrix =
    [
        (Default, ~LayerMask.Of(NodeTrigger, Weight, Debris)),
        (Ground, ~LayerMask.Of(Weight)),
        (Platform, ~LayerMask.Of(Weight)),
        (IgnoreRaycast, Bodies | Monsters | Pickups),
        (Teleport, Bodies | Monsters | LayerMask.Of(Boost)),
        (GreenRock, Bodies | Bullets),
        (Weight, Bodies),
        (Gun, Bodies.With(Boss)),
        (ShieldPickup, Bodies),
        (DropToken, Bodies.With(Boss)),
        (Boost, Bodies.With(Boost)),
        (Shield, Bodies | Bullets | Monsters),
        (Breakable, Bullets.With(Breakable)),
        (Bot, Bodies | LayerMask.Of(Bot, PlayerBullet, SecondPlayerBullet)),
        (Boss, LayerMask.Of(Body, SecondBody, PlayerBullet, SecondPlayerBullet)),
        (Player, Bodies | Bullets),
        (Body, Bodies.Without(Body) | Bullets.Without(PlayerBullet)),
        (EnemyBody, Bodies.Without(EnemyBody) | Bullets.Without(EnemyBullet)),
        (SecondBody, Bodies.Without(SecondBody) | Bullets.Without(SecondPlayerBullet)),
        (SecondEnemyBody, Bodies.Without(SecondEnemyBody) | Bullets.Without(SecondEnemyBullet)),
    ];

    /// <summary>Sets the collision matrix as it is at launch; battles and levels then switch single pairs.</summary>
    public static void ApplyMatrix()
    {
        for (int a = 0; a < LayerMask.LayerCount; a++)
        {
            for (int b = a; b < LayerMask.LayerCount; b++)
                Physics.SetLayersCollide(a, b, Lists(a, b) || Lists(b, a));
        }
    }

    private static bool Lists(int layer, int other) =>
        Matrix.Any(row => row.Layer == layer && row.Meets.Contains(other));
}
