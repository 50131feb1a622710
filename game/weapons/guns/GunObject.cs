namespace Kettlebrawl.Weapons;

/// <summary>A gun's data, as its controller, the upgrade screens and the bots read it.</summary>
public sealed class GunObject
{
    public const string File = "guns.yaml";

    public WeaponType weaponType;

    /// <summary>Degrees; the upgrade screens show it as the spread.</summary>
    public float halfSpreadAngle;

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

    public float explosionTime = 1f;

    /// <summary>Seconds between shots for a player; a bot's interval starts at twice it.</summary>
    public float fireRate;

    /// <summary>Reach, in units: the bullet's lifetime is this over its speed, and the aim guide is this long.</summary>
    public float bulletDistance;

    /// <summary>The spent casing thrown out by the shell ejection.</summary>
    public Template? shell;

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
