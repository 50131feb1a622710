namespace Kettlebrawl.Weapons;

// The hero's own skill on the same button: a tap while the gun skill charges raises the hero's shield or summons its
// boost, and then the skill recovers for its recover time, which the badge on the button sweeps off.
public sealed partial class SkillControllerSC
{
    /// <summary>The badge that shows the hero skill; hidden when the hero's skills summon nothing.</summary>
    public required Widget heroBadge;

    public required Image heroIcon;

    /// <summary>The shade over the badge while the skill recovers, shrinking as it comes back.</summary>
    public required Image heroSweep;

    public required Label heroSeconds;

    /// <summary>The equipped hero skill that this button uses.</summary>
    public SkillType heroSkill;

    /// <summary>When the hero skill may be used again, in game time.</summary>
    public float heroReadyAt;

    private CustomWeaponController? Skills => (target?.player ?? player)?.Node.Get<CustomWeaponController>();

    /// <summary>Seconds until the hero skill can be used again.</summary>
    public float HeroSkillLeft => MathF.Max(0f, heroReadyAt - Time.Now);

    /// <summary>Whether a tap now would use the hero skill.</summary>
    public bool HeroSkillReady =>
        !CustomWeaponController.CheckSpecialSkill(heroSkill) && HeroSkillLeft <= 0f && !dead && !isTut;

    private void InitHeroSkill()
    {
        heroSkill = CustomWeaponController.EquippedSkill();
        bool summons = !CustomWeaponController.CheckSpecialSkill(heroSkill) && !isTut;
        heroBadge.Active = summons;
        if (summons && SkillProperties.Design.Find(heroSkill)?.skillIcon is { } sprite)
            heroIcon.Sprite = sprite;
        heroReadyAt = 0f;
    }

    private void TapHeroSkill()
    {
        if (!isInitData || !HeroSkillReady || !StaticSettings.IsGameStarted || Skills is not { } skills)
            return;
        heroReadyAt = Time.Now + skills.GetRecoverTime(heroSkill);
        skills.UseSkill(heroSkill);
        heroBadge.Pop(0.3f);
    }

    private void UpdateHeroSkill()
    {
        if (!heroBadge.Active)
            return;
        float left = HeroSkillLeft;
        float whole = Skills?.GetRecoverTime(heroSkill) ?? 0f;
        heroSweep.Active = left > 0f;
        heroSweep.FillAmount = whole > 0f ? left / whole : 0f;
        heroSeconds.Active = left > 0f;
        if (left > 0f)
            heroSeconds.SetNumber((int)MathF.Ceiling(left));
        heroIcon.Grey = left > 0f;
    }
}
