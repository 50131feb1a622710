namespace Kettlebrawl.Weapons;

/// <summary>A gun's data.</summary>
// TODO: the remaining values, and Of reading each gun's from a data file (the upgrade screens show them).
public sealed class GunObject
{
    public WeaponType weaponType;
    public float halfSpreadAngle;
    public float cooldownTime;
    public int burstAmount = 1;
    public float distance = 50f;
    public Template? bullet;
    public int bulletLoad = 5;
    public float bulletSpeed;
    public float explosionTime = 1f;
    public float fireRate;
    public float bulletDistance;

    public static GunObject Of(WeaponType type) => new() { weaponType = type };
}
