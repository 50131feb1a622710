namespace Kettlebrawl.Weapons;

/// <summary>One gun as data/guns.yaml describes it: its numbers, its pattern, its bullet and its colours.</summary>
public sealed class GunData
{
    /// <summary>How many bullets leave per shot, from which points, at which angles.</summary>
    public GunController.bulletControl pattern;

    /// <summary>Turns each bullet by its pattern angle: a fan instead of parallel lines.</summary>
    public bool isBulletSpread;

    /// <summary>Seconds between shots for a player; a bot waits twice as long.</summary>
    [InRange(0.05, 5)]
    public float fireRate;

    /// <summary>Seconds after a bullet leaves before the gun may fire again.</summary>
    [InRange(0, 5)]
    public float cooldownTime;

    /// <summary>Bullets in a full magazine; one comes back at each reload tick.</summary>
    [InRange(1, 40)]
    public int bulletLoad = 5;

    /// <summary>Units a second.</summary>
    [InRange(5, 400)]
    public float bulletSpeed;

    /// <summary>Units a bullet flies before it is gone: its lifetime is this over its speed.</summary>
    [InRange(1, 200)]
    public float bulletDistance;

    /// <summary>Degrees, shown by the upgrade screens as the gun's spread.</summary>
    public float halfSpreadAngle;

    /// <summary>The authored length of the aim, in units.</summary>
    public float aimLength;

    /// <summary>Whether the gun is authored to rest after <see cref="shotsToCooldown"/> shots.</summary>
    public GunObject.type shootType = GunObject.type.noCooldown;

    public int shotsToCooldown;

    /// <summary>A bullet gun or a line gun.</summary>
    public GunObject.btype bulletType = GunObject.btype.bullet;

    /// <summary>The authored push of a line gun.</summary>
    public float lineForce;

    public int burstAmount = 1;
    public float distance = 50f;
    public float explosionTime = 1f;

    /// <summary>Seconds over which the gun's loop sound ramps up at the start of its fire.</summary>
    public float shootDelayTime;

    /// <summary>A bot turns a shot into a skill shot only while this is below 0.5.</summary>
    public float botSkillTime;

    /// <summary>Held in both hands, with a joint to the chest.</summary>
    public bool twoHands;

    /// <summary>Throws out a spent casing at each shot.</summary>
    public bool shell;

    /// <summary>Where the muzzle is, from the grip, in units.</summary>
    public Vector2 muzzle = new(2.6f, 0.35f);

    /// <summary>The bullets' starting points, from the muzzle. A pattern takes as many as it needs.</summary>
    public Vector2[] startPoints = [Vector2.Zero];

    public required BulletData bullet;

    /// <summary>The flash, the impact, the trail and the glow of a lying gun, lightest first.</summary>
    public required Color[] colors;
}

/// <summary>A gun's bullet: how it flies, how it ends and what a hit deals.</summary>
public sealed class BulletData
{
    public BulletKind kind;

    /// <summary>What a hit deals when the shooter has no attack of its own, such as a turret.</summary>
    [InRange(0, 2000)]
    public float damage = 50f;

    /// <summary>The push given to a body that the hit kills.</summary>
    public float deathForce = 30f;

    /// <summary>Radius of its collider, in units.</summary>
    [InRange(0.05, 3)]
    public float radius = 0.3f;

    /// <summary>A factor on gravity: 0 flies straight, negative floats up.</summary>
    public float gravity;

    /// <summary>How much a solid bullet keeps of its speed when it bounces.</summary>
    [InRange(0, 1)]
    public float bounce;

    /// <summary>Degrees a second that it turns in flight.</summary>
    public float spin;

    /// <summary>Seconds of the fuse of a grenade or a crab.</summary>
    public float fuse = 1.5f;

    /// <summary>Units from the centre that a blast reaches.</summary>
    public float blastRadius = 4f;

    /// <summary>Units a second at which a crab crawls.</summary>
    public float crawlSpeed = 14f;

    /// <summary>A homing bullet's steering force, and the distance within which it steers.</summary>
    public float homingForce = 40f;

    public float homingDistance = 40f;

    /// <summary>Seconds of its trail; 0 leaves none.</summary>
    public float trail;
}

/// <summary>How a bullet flies and ends.</summary>
public enum BulletKind
{
    /// <summary>Flies straight and ends on the first body, wall or obstacle.</summary>
    Shot,

    /// <summary>Flies through everything until its time is up.</summary>
    Piercing,

    /// <summary>Steers toward the shooter's target.</summary>
    Homing,

    /// <summary>Bounces about and bursts when its fuse is out, or at once on a body.</summary>
    Grenade,

    /// <summary>Bursts on the first thing it touches.</summary>
    Shell,

    /// <summary>Lands and crawls toward the target, then bursts.</summary>
    Crab,
}
