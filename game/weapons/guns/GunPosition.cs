namespace Kettlebrawl.Weapons;

/// <summary>A fighter's gun mount.</summary>
// TODO: holding, aiming and dropping a gun, and the switch to fists.
public sealed class GunPosition : Component
{
    public bool hasGun;
    public bool flip;
    public bool isCanUseSkill;
    public Body? gunRB;
    public Vector2 joystick;
    public Vector2 rawJoystick;
    public float reloadTime;
    public int totalBullet;
    public int bulletLoad;
    public Target? user;
    public Node? otherTarget;
    public TargetingSystem? targeting;
    public CustomWeaponController? customController;
    public bool BusyOnShoot => false;

    public GunController? GetGunController() => default;

    public int GetBulletNumbers() => 1;

    public void GetGun(Body gun) { }

    public void DropGun() { }

    public void DropGunInBox() { }

    public void SetFlippedGunHands() { }

    public void SetNormalGunHands() { }

    public void BotJoystick(Vector2 direction) => joystick = rawJoystick = direction;

    public void CanUseSkill(bool value) { }

    public void SetSkillEnergy() { }

    public void CheckGun() { }
}
