namespace Kettlebrawl.Weapons;

/// <summary>The battle's registry of guns, shields, boosts and items.</summary>
// TODO: the registry, handing things to fighters, and the art that GetIcon names.
public sealed class WeaponArmSC : Component
{
    public static WeaponArmSC? instance;

    public static Sprite GetIcon(WeaponType type) => Art.Get($"guns/{type}/gun");

    public static Sprite GetIcon(ShieldType type) => Art.Get($"shields/{type}");

    public static Sprite GetIcon(BonusType type) => Art.Get($"boosts/{type}");

    public void GetItem(Target target, int type, string? wp) { }

    public Template? GetWeapon(WeaponType type) => default;

    public WeaponType GetBotGunType() => WeaponType.GrenadeLauncher;

    public void SummonWeapon(WeaponType type, Node targ) { }

    public void SummonWeapon(ShieldType type, Node targ, float time) { }
}
