/*
 * Fills a row with one item per skill, then keeps the choice in currentType and the target slot in
 * selectIndex. ShowSkillStore sets the slot and selects a skill; a click on an item comes back
 * through SetSelectItem, and EquipSkill writes the choice to Record and saves it. What counts as
 * equipped is read from Record, so the button and the dimmed pictures must be refreshed after a
 * write.
 */
namespace CharacterStore;

/// <summary>
/// The skill store: every skill in a row, the chosen one's picture, name and description, and the button that puts
/// it into the slot the store was opened for, the main skill or the second.
/// </summary>
public sealed class SkillStoreSC : Component, IOneOfAKind<SkillStoreSC>
{
    public static SkillStoreSC? instance => OneOfAKind<SkillStoreSC>.Current;

    public required Page page;

    /// <summary>Makes one item in the list.</summary>
    public required Func<SkillStoreItem> item;

    public required ScrollView skillScroll;
    public required Image skillImage;
    public required Label skillNameText,
        skillDesText;
    public required KitButton equipedBtn;

    public SkillProperties skillProp = SkillProperties.Design;
    public List<SkillStoreItem> ListStoreItem = [];

    /// <summary>0 for the main skill, else the second.</summary>
    public int selectIndex;

    public SkillType currentType;

    protected override void OnCreated()
    {
        // Items keep the design's order, which makes ListStoreItem[0] the first skill of the
        // design.
        foreach (HeroSkill skill in skillProp.ListHeroSkill)
        {
            SkillStoreItem made = item();
            made.Init(skill);
            ListStoreItem.Add(made);
        }
    }

    public static bool IsOpen => instance.IfExists() is { page.Active: true };

    /// <summary>
    /// Checks both slots, whichever one the store was opened for. With skill A as main and B as
    /// second, opening slot 1 and choosing A shows EQUIPPED, so A cannot fill both slots.
    /// </summary>
    public static bool IsEquipped(SkillType type) => type == Record.mainSkill || type == Record.subSkill;

    /// <summary>Opens on the slot's current skill.</summary>
    public void ShowSkillStore(int slot)
    {
        selectIndex = slot;
        page.Open();
        SkillType current = slot == 0 ? Record.mainSkill : Record.subSkill;
        // A slot whose skill has no item in the row falls back to the first item, without
        // scrolling; an empty row selects nothing.
        if (GetStoreItem(current) is { } shown)
        {
            SetSelectItem(shown);
            SnapToEquipSkill(current);
        }
        else if (ListStoreItem.Count > 0)
            SetSelectItem(ListStoreItem[0]);
    }

    public void SetSelectItem(SkillStoreItem shown)
    {
        bool equipped = IsEquipped(shown.type);
        equipedBtn.Text = equipped ? "EQUIPPED" : "EQUIP";
        equipedBtn.Interactable = !equipped;
        equipedBtn.Hue = equipped ? Hue.Grey : Hue.Green;
        // EquipSkill later stores this type, so the choice must pass through here to take effect.
        currentType = shown.type;
        if (skillProp.Find(shown.type) is { } skill)
        {
            skillImage.Sprite = skill.skillIcon;
            skillImage.Pop(0.15f);
            skillNameText.Text = skill.skillName.ToUpperInvariant();
            skillDesText.Text = skill.skillDescription;
        }
        // Clears the previous item's frame, which the clicked item does not do itself.
        foreach (SkillStoreItem other in ListStoreItem)
            other.frame.Active = other == shown;
    }

    /// <summary>Puts the skill on show into the slot.</summary>
    public void EquipSkill()
    {
        if (IsEquipped(currentType))
            return;
        if (selectIndex != 0)
            Record.subSkill = currentType;
        else
            Record.mainSkill = currentType;
        // Runs after the record has changed, so the button turns to EQUIPPED.
        if (GetStoreItem(currentType) is { } shown)
            SetSelectItem(shown);
        // The replaced skill brightens and the new one dims, so more than the chosen item needs
        // refreshing.
        foreach (SkillStoreItem each in ListStoreItem)
            each.SetSelectedSkill();
        Audio.PlayOneShotUiMixer(Audio.audioFiles.addRewardForAchievement);
        Record.SaveToDefaultPath();
    }

    public SkillStoreItem? GetStoreItem(SkillType type) => ListStoreItem.Find(each => each.type == type);

    public Sprite? GetSkillSprite(SkillType type) => skillProp.Find(type)?.skillIcon;

    public void SnapToEquipSkill(SkillType type)
    {
        if (GetStoreItem(type) is { } shown)
            skillScroll.Reveal(shown.button);
    }

    public void Close()
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.backButton);
        page.Close();
    }
}
