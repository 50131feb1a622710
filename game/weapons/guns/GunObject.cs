namespace Kettlebrawl.Weapons;

/// <summary>A gun's data, as its controller, the upgrade screens and the bots read it.</summary>
public sealed class GunObject
{
    public const string File = "guns.yaml";

    public WeaponType weaponType;

    /// <summary>Degrees; the upgrade screens show it as the spread.</summary>
    public float halfSpreadAngle;

    /// <summary>The aim's authored length; the guide itself is as long as the gun's reach.</summary>
    public float aimLength;

    /// <summary>Whether the gun is authored to rest after a burst; no rule of the firing reads it.</summary>
    public type shootType = type.noCooldown;

    /// <summary>The authored burst length that goes with <see cref="shootType"/>.</summary>
    public int shotsToCooldown;

    /// <summary>Seconds after each bullet before the gun may fire again.</summary>
    public float cooldownTime;

    /// <summary>Seconds over which the loop sound ramps up.</summary>
    public float shootDelayTime;

    public int burstAmount = 1;
    public float distance = 50f;

    /// <summary>The bullet that the pool hands out; its root carries the damage dealer.</summary>
    public Template? bullet;

    /// <summary>Magazine size.</summary>
    public int bulletLoad = 5;

    /// <summary>Units a second.</summary>
    public float bulletSpeed;

    /// <summary>Whether the gun shoots bullets or a line; the bullet's own kind decides how it flies.</summary>
    public btype bulletType = btype.bullet;

    public float explosionTime = 1f;

    /// <summary>Seconds between shots for a player; a bot's interval starts at twice it.</summary>
    public float fireRate;

    /// <summary>The authored push of a line weapon.</summary>
    public float lineForce;

    /// <summary>Reach, in units: the bullet's lifetime is this over its speed, and the aim guide is this long.</summary>
    public float bulletDistance;

    /// <summary>The spent casing thrown out by the shell ejection.</summary>
    public Template? shell;

#pragma warning disable CS8981 // The gun data's own names for its kinds.
    public enum type
    {
        noCooldown,
        hasCooldown,
    }

    public enum btype
    {
        bullet,
        line,
    }
#pragma warning restore CS8981

    /// <summary>Every gun's data, read once.</summary>
    public static IReadOnlyDictionary<WeaponType, GunData> Table =>
        GameData.Load<Dictionary<WeaponType, GunData>>(File);

    public static GunObject Of(WeaponType type) => Assets.GetValueOrDefault(type) ?? new() { weaponType = type };

    private static Dictionary<WeaponType, GunObject> Assets =>
        field ??= Table.ToDictionary(entry => entry.Key, entry => FromData(entry.Key, entry.Value));

    private static GunObject FromData(WeaponType type, GunData data) =>
        new()
        {
            weaponType = type,
            halfSpreadAngle = data.halfSpreadAngle,
            aimLength = data.aimLength,
            shootType = data.shootType,
            shotsToCooldown = data.shotsToCooldown,
            bulletType = data.bulletType,
            lineForce = data.lineForce,
            cooldownTime = data.cooldownTime,
            shootDelayTime = data.shootDelayTime,
            burstAmount = data.burstAmount,
            distance = data.distance,
            bullet = BulletTemplates.Of(type),
            bulletLoad = data.bulletLoad,
            bulletSpeed = data.bulletSpeed,
            explosionTime = data.explosionTime,
            fireRate = data.fireRate,
            bulletDistance = data.bulletDistance,
            shell = data.shell ? GunEffects.Shell : null,
        };
}
