namespace CharacterStore;

/// <summary>A skill in the store's row; its picture dims while the skill is in one of the two slots.</summary>
public sealed class SkillStoreItem : Component
{
    public required SquashButton button;
    public required Image icon;
    public required Label skillName;
    public required Widget frame;

    public SkillType type;

    public void Init(HeroSkill skill)
    {
        type = skill.skillType;
        icon.Sprite = skill.skillIcon;
        skillName.Text = skill.skillName.ToUpperInvariant();
        button.Clicked = SelectSkill;
        SetSelectedSkill();
    }

    public void SetSelectedSkill() =>
        icon.Color = SkillStoreSC.IsEquipped(type) ? new Color(0.5f, 0.5f, 0.5f) : Color.White;

    public void SelectSkill()
    {
        AudioManager.instance.PlayOneShotUiMixer(AudioManager.instance.audioFiles.click);
        frame.Active = true;
        SkillStoreSC.instance.IfExists()?.SetSelectItem(this);
    }

    public void UnSelect() => frame.Active = false;
}
