namespace Kettlebrawl.Weapons;

/// <summary>The skill button, charged by the local player's hits.</summary>
// TODO: charging, showing and firing the skill.
public sealed class SkillControllerSC : Component
{
    public void InitSkill(Target targ) { }

    public void SwitchSkill() { }

    public void SetSkillEnergy() { }
}
