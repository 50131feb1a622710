/*
 * Looks up a gun's values before upgrades: firing figures come from the gun asset, while damage,
 * crab speed and lifetime come from components on the bullet's prototype. Nothing is cached, so
 * each access to a bullet component searches the prototype again.
 */
namespace Corvanth.Upgrades;

/// <summary>A gun's own values, read from its data and its bullet's template.</summary>
public readonly record struct WeaponStartProperties(GunObject gunAsset)
{
    public ImpactEffectsList? bulletImpactAsset => OnBullet<CollisionEffectsController>()?.effectsList;
    public ExplosionCon? explosion => OnBullet<ExplosionCon>();
    public BulletDestroy? bulletDestroy => OnBullet<BulletDestroy>();
    public CrabController? crab => OnBullet<CrabController>();

    /// <summary>
    /// The arms are nullable, so a missing component ends as 0. Bullet lifetime prefers
    /// BulletDestroy and falls back to the explosion's timer.
    /// </summary>
    public float ValueOf(WeaponUpgradeField kind) =>
        kind switch
        {
            WeaponUpgradeField.damage => bulletImpactAsset?.damage,
            WeaponUpgradeField.rate => gunAsset.fireRate,
            WeaponUpgradeField.distance => gunAsset.distance,
            WeaponUpgradeField.spread => gunAsset.halfSpreadAngle,
            WeaponUpgradeField.explosion => gunAsset.explosionTime,
            WeaponUpgradeField.bulletLifeTime => bulletDestroy?.lifeTime ?? explosion?.timeToExplosion,
            WeaponUpgradeField.cooldown => gunAsset.cooldownTime,
            WeaponUpgradeField.extraBurst => gunAsset.burstAmount,
            WeaponUpgradeField.crabSpeed => crab?.horSpeed,
            WeaponUpgradeField.bulletSpeed => gunAsset.bulletSpeed,
            _ => null,
        } ?? 0f;

    /// <summary>
    /// Null for a gun without a bullet. Inactive children are searched too.
    /// </summary>
    private T? OnBullet<T>()
        where T : Component => gunAsset.bullet?.Prototype.GetInChildren<T>(includeInactive: true);
}
