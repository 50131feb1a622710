namespace Kettlebrawl.Weapons;

// Skill energy, the skill shot and the holder's upgrades.
public sealed partial class GunController
{
    /// <summary>One point of skill energy; the skill is ready when enough have come.</summary>
    public void SetSkillEnergy()
    {
        if (energy >= numberShoot)
            return;
        energy++;
        if (energy < numberShoot)
            return;
        energy = numberShoot;
        EnableSkill();
    }

    public void EnableSkill()
    {
        if (gp.Exists())
            gp.CanUseSkill(true);
    }

    /// <summary>
    /// A player's skill shot, which arrives on every peer. A shot without a direction picks its target on the
    /// shooter's own peer and goes out once from there.
    /// </summary>
    public void UseSkill(Vector2 dir)
    {
        isUseSkill = true;
        if (dir.LengthSquared() >= 1e-10f)
        {
            pointBlank = gp.Exists() && AimsAtPointBlank(gp, dir);
            Fire(dir, SkillSeed);
        }
        else if (!Realtime.InRoom || gp.IfExists()?.view is not { IsMine: false })
            OnTapFire();
        isCanUseSkill = false;
    }

    /// <summary>A bot asks for its skill shot, which its fire clock then fires.</summary>
    public void BotUseSkill(Vector2 dir)
    {
        if (!isCanUseSkill || !shootValid || !gp.Exists())
            return;
        isUseSkill = true;
        gp.BotJoystick(dir);
        isCanUseSkill = false;
    }

    /// <summary>Takes the upgrades of whoever holds the gun: the local player's own, or the opponent's list.</summary>
    public void SetUpgrades(int id)
    {
        bool isLocal = gp.Exists()
            ? gp.type == CharacterType.Player && gp.view is not { IsMine: false }
            : GlobalController.instance.IsLocal(id);
        upgrades = UpgradesData.Instance.GetUpgradeData(asset.weaponType, isLocal);
    }

    public void SetPreviewUpgradeData(WeaponUpgradeData data) => upgrades = data;
}
