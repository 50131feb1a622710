namespace Kettlebrawl.Weapons;

/// <summary>One gun's behaviour.</summary>
// TODO: firing, reloading, being taken and being dropped.
public sealed class GunController : Component
{
    public required GunObject asset;
    public WeaponUpgradeData? upgrades;
    public bool shootValid = true;
    public bool canShoot = true;
    public bool isCanUseSkill;
    public Action? GunTaken;

    public void Fire(Vector2 joystick, int seed) { }

    public void UseSkill(Vector2 dir) { }

    public void BotUseSkill(Vector2 dir) { }

    public void SetUpgrades(int id) { }

    public void SetPreviewUpgradeData(WeaponUpgradeData data) => upgrades = data;

    public void SetViewFinderLine(Template obj, Color color, float time) { }
}
