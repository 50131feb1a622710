/*
 * Builds one bullet template per weapon type and keeps it, so later requests for that type share
 * the same object. Of finds the gun's data and wraps Assemble, which gives the root its body,
 * collider, picture and ending rule. The bullet's kind steers the rest: grenades, shells and crabs
 * get a blast through AddExplosive, the others plain impact effects. Homing and crab bullets also
 * get a steering component, which looks for its effects component on the same root.
 */
namespace Kettlebrawl.Weapons;

/// <summary>Each gun's bullet, assembled from its data: how it flies, how it ends, what it looks like.</summary>
public static class BulletTemplates
{
    /// <summary>Seconds after a blast before a grenade is put away.</summary>
    private const float AfterBlast = 0.25f;

    /// <summary>Seconds before a crab's sensor and blast can hurt anyone.</summary>
    private const float CrabArming = 0.25f;

    /// <summary>Bullets are drawn at 40 pixels a unit and shown larger than their colliders, to read in flight.</summary>
    private const float LookScale = 1.5f;

    /// <summary>
    /// Filled on first request and not cleared here, so a type keeps its first template and the gun
    /// data captured with it.
    /// </summary>
    private static readonly Dictionary<WeaponType, Template> Made = [];

    public static Template Of(WeaponType type)
    {
        if (Made.TryGetValue(type, out Template? known))
            return known;
        GunData gun = GunObject.Table[type];
        return Made[type] = new Template($"{type}Bullet", root => Assemble(root, type, gun));
    }

    private static void Assemble(Node root, WeaponType type, GunData gun)
    {
        BulletData data = gun.bullet;
        root.Layer = Layers.PlayerBullet;
        // Solid kinds bounce and roll and report hits as contacts; the rest are triggers that pass
        // through and report overlaps. BulletDestroy handles the two in separate callbacks.
        bool solid = data.kind is BulletKind.Grenade or BulletKind.Shell or BulletKind.Crab;
        root.Add(
            new Body
            {
                Mass = 0.1f,
                GravityScale = data.gravity,
                Continuous = true,
                AngularDrag = solid ? 0.3f : 0f,
                // A crab turns itself to the ground it walks on.
                FreezeRotation = !solid || data.kind == BulletKind.Crab,
            }
        );
        root.Add(
            new CircleCollider
            {
                Radius = data.radius,
                IsTrigger = !solid,
                Bounciness = data.bounce,
                Friction = 0.6f,
            }
        );
        Node look = root.Child("Look");
        look.LocalScale = new Vector2(LookScale);
        look.Add(new SpriteRenderer { Sprite = Art.Find($"guns/{type}/bullet"), SortingLayer = SortingLayer.Bullets });
        // The spin goes on the child, so the root's rotation, which flight and steering use, is
        // left alone.
        if (data.spin != 0f)
            look.Add(new LookSpin { degreesPerSecond = data.spin });
        // The trail is 1.6 radii wide at its head: a radius of 0.1 gives 0.16. A gun with a single
        // colour uses it at both ends.
        if (data.trail > 0f)
            AddTrail(root, data.trail, data.radius * 1.6f, gun.colors[0], gun.colors[^1], 0.9f);
        var effects = new ImpactEffectsList
        {
            damage = data.damage,
            deathForce = data.deathForce,
            damagebleType = DamagebleType.Gun,
            type = type,
        };
        bool explosive = data.kind is BulletKind.Grenade or BulletKind.Shell or BulletKind.Crab;
        if (explosive)
            AddExplosive(root, type, data, effects);
        else
        {
            effects.bodyImpact = effects.obstacleImpact = GunEffects.ImpactOf(type);
            effects.wallImpact = GunEffects.WallImpactOf(type);
            root.Add(new CollisionEffectsController { effectsList = effects });
        }
        // Piercing bullets outlive their hits, and grenades and crabs may touch things before
        // bursting, so only the clock applies to them here; other kinds also end on a strike. The
        // lifetime is reach over speed: 18 units at 30 a second gives 0.6 seconds. A gun may
        // replace it through Restart.
        root.Add(
            new BulletDestroy
            {
                type = data.kind switch
                {
                    BulletKind.Piercing or BulletKind.Grenade or BulletKind.Crab => BulletDestroy.disableType.lifeTime,
                    _ => BulletDestroy.disableType.lifeTimeAndCollision,
                },
                lifeTime = gun.bulletDistance / gun.bulletSpeed,
            }
        );
        if (data.kind == BulletKind.Homing)
            root.Add(new DragonGunBullet { force = data.homingForce, distance = data.homingDistance });
        if (data.kind == BulletKind.Crab)
            AddCrab(root, data);
    }

    /// <summary>
    /// Fills in the effects object it is given, using one blast for wall, body and obstacle alike.
    /// </summary>
    private static void AddExplosive(Node root, WeaponType type, BulletData data, ImpactEffectsList effects)
    {
        Template blast = Blasts.Of(type, data.blastRadius);
        effects.wallImpact = effects.bodyImpact = effects.obstacleImpact = blast;
        CircleCollider circle = Blasts.Area(root, data.blastRadius);
        // CrabController reads the fuse and the arming delay from this component, so its death
        // pose and sensor keep the same times as the blast.
        root.Add(
            new ExplosionCon
            {
                effectsList = effects,
                grenadeBodyTime = data.kind is BulletKind.Grenade or BulletKind.Crab,
                timeToExplosion = data.fuse,
                explosionCol = circle,
                explosionTime = AfterBlast,
                startDamageDelay = data.kind == BulletKind.Crab ? CrabArming : 0f,
            }
        );
    }

    private static void AddCrab(Node root, BulletData data)
    {
        Node sensor = root.Child("Sensor");
        // Starts disabled, and CrabController enables it once the arming delay has passed. At 1.3
        // radii it reaches past the solid collider, 0.26 for a radius of 0.2, so it senses a body
        // before the crab touches it.
        var trigger = sensor.Add(
            new CircleCollider
            {
                Radius = data.radius * 1.3f,
                IsTrigger = true,
                Enabled = false,
            }
        );
        root.Add(new CrabController { horSpeed = data.crawlSpeed, trigger = trigger });
    }

    /// <summary>A streak behind something in flight, fading from one colour at an opacity to another and nothing.</summary>
    public static void AddTrail(Node root, float seconds, float width, Color head, Color tail, float opacity) =>
        root.Child("Trail")
            .Add(
                new TrailRenderer
                {
                    seconds = seconds,
                    StartWidth = width,
                    EndWidth = 0f,
                    StartColor = head with { A = opacity },
                    EndColor = tail with { A = 0f },
                    SortingLayer = SortingLayer.BulletTrail,
                }
            );
}
