namespace Kettlebrawl.Weapons;

/// <summary>The player's weapon items and hero skills.</summary>
// TODO: holding and using items and skills.
public sealed class CustomWeaponController : Component
{
    public bool needSwordAttack;

    /// <summary>A weapon item is in hand.</summary>
    public bool hasWeapon;

    public void OnHoldCustomWeapon(WeaponType wtype) { }

    public void OnEnableWeapon(WeaponType wtype) { }

    public void OnHoldWeaponItem(int genre, int type) { }

    public void OnUseWeaponItem(int genre, int type) { }

    public void OnUseCustomWeapon(WeaponType type) { }

    public void FireCustomWeapon() { }

    public void UseWeaponSkill(int skillIndex, int type) { }

    public void UseWeapon(WeaponType type) { }

    public void UseSkill(SkillType skill) { }

    public void OnPlayerTransform() { }
}
