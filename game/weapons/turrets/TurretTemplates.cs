/*
 * Builds a swaying turret and the shot it fires as two templates, and Register hands both to
 * Templates. The turret template passes Bullet to its Turret component, which takes pooled copies
 * of it, sets their velocity and reads the shooting sound from the prototype's effects list.
 */
namespace Kettlebrawl.Weapons;

/// <summary>A level's swaying gun emplacement and its shell.</summary>
public static class TurretTemplates
{
    /// <summary>The turret's shell: a heavy bolt that hurts whoever it meets, its owner's side included.</summary>
    public static readonly Template Bullet = new("TurretBullet", root =>
    {
        // Only the root gets the layer here; Turret.Fire sets it on the whole tree at each shot.
        root.Layer = Layers.TurretBullet;
        // Turret.Fire sets the velocity once, so without gravity nothing here bends the shot's
        // path.
        root.Add(
            new Body
            {
                Mass = 0.1f,
                GravityScale = 0f,
                Continuous = true,
                FreezeRotation = true,
            }
        );
        root.Add(new CircleCollider { Radius = 0.4f, IsTrigger = true });
        Node look = root.Child("Look");
        look.LocalScale = new Vector2(1.5f);
        look.Add(new SpriteRenderer { Sprite = Art.Find("guns/CanonGun/bullet"), SortingLayer = SortingLayer.Bullets });
        Template impact = GunEffects.ImpactOf(WeaponType.CanonGun);
        root.Add(
            new CollisionEffectsController
            {
                effectsList = new ImpactEffectsList
                {
                    damage = 90f,
                    deathForce = 40f,
                    damagebleType = DamagebleType.Turret,
                    type = WeaponType.CanonGun,
                    wallImpact = impact,
                    bodyImpact = impact,
                },
            }
        );
        root.Add(new BulletDestroy { type = BulletDestroy.disableType.lifeTimeAndCollision, lifeTime = 2f });
    });

    /// <summary>A turret that sways thirty degrees either way and fires every second and a half.</summary>
    public static readonly Template Turret = new("Turret", root =>
    {
        // In a room each shot is sent through this view, and without it StartFireTrigger would do
        // nothing there. Turret looks it up on its own node in OnCreated, so it is added first.
        root.Add(new NetworkView());
        Node look = root.Child("Look");
        look.LocalScale = new Vector2(1.8f);
        look.Add(
            new SpriteRenderer
            {
                Sprite = Art.Find("guns/fx/laser-turret"),
                SortingLayer = SortingLayer.Items,
                Color = Color.Hex(0xffd9a0),
            }
        );
        // As a child of the swaying root the muzzle turns with it, and its up axis gives each
        // shot's direction.
        Node muzzle = root.Child("ShootPoint", new Vector2(0f, 2f));
        ParticleEmitter flash = GunEffects.AddFlash(
            muzzle,
            WeaponType.CanonGun,
            GunObject.Table[WeaponType.CanonGun].colors
        );
        flash.Node.LocalRotation = 90f;
        // With the default maxAngle of 30 and curveSpeed of 1, the barrel stands 30 degrees to one
        // side at one second and 30 to the other at three. No buttons are given, so it needs no
        // switch and starts at StartSpawn.
        root.Add(
            new Turret
            {
                shootPoint = muzzle,
                keys = [(0f, 0f), (1f, 1f), (2f, 0f), (3f, -1f), (4f, 0f)],
                bullet = Bullet,
                flash = flash,
                fireRate = 1.5f,
                bulletSpeed = 45f,
            }
        );
    });

    public static void Register()
    {
        Templates.Register(Bullet);
        Templates.Register(Turret);
    }
}
