namespace CharacterStore;

/// <summary>A hero's button in the store's grid: portrait, class badge, a frame when chosen, grey while locked.</summary>
public sealed class characterCell : Component
{
    public required Card button;

    /// <summary>The class badge in the cell's corner.</summary>
    public required Image typeImage;

    public CellMaker? maker;
    public Character? person;

    /// <summary>Position of the entry in the store.</summary>
    public int index;

    public HeroType type;
    public ClassType classType;

    public void Init(Character entry, CellMaker controller)
    {
        person = entry;
        maker = controller;
        entry.cell = this;
        type = entry.data.characterType;
        classType = entry.data.type;
        // Every player owns the first hero, whatever an old record says.
        if (!entry.isUnlocked && type == HeroTypeHelper.DefaultHero)
            entry.UnlockCharacter();
        typeImage.Sprite = ScoreData.GetClassTypeImage((int)classType);
        button.Picture.Sprite = Art.Get($"heroes/{type}/portrait");
        button.Caption.Text = StoreCharacters.NameOf(type);
        button.Picture.Shines = entry.data.isSpecial && entry.isUnlocked;
        if (entry.data.isSelected)
            SetSelectedCharacter(false);
        else
            SetUnSelected(false);
        SetUnlockWeapon(entry);
    }

    /// <summary>The tap.</summary>
    public void SelectCharacter()
    {
        if (maker is null)
            return;
        if (maker.first)
        {
            if (type != HeroTypeHelper.DefaultHero)
                return;
            person?.data.isUnlocked = true;
        }
        maker.SelectCharacter(type);
    }

    public void SetSelectedCharacter(bool save)
    {
        button.Locked = !(person?.isUnlocked ?? false);
        typeImage.Grey = button.Locked;
        button.Selected = true;
        person?.data.isSelected = true;
        person?.SetSelected(save);
    }

    public void SetUnSelected(bool save)
    {
        button.Locked = !(person?.isUnlocked ?? false);
        typeImage.Grey = button.Locked;
        button.Selected = false;
        person?.SetUnselected(save);
    }

    public void OnUnlock(Character entry)
    {
        person = entry;
        button.Locked = typeImage.Grey = !entry.isUnlocked;
        SetUnlockWeapon(entry);
    }

    /// <summary>Owning a hero owns its gun.</summary>
    public void SetUnlockWeapon(Character entry)
    {
        if (entry.data is { isUnlocked: true, equipedWeapon: not WeaponType.None } record)
            Corvanth.Upgrades.UpgradesMenu.UnLockWeapon(record.equipedWeapon);
    }

    public void PlayEffect() => button.Pop();
}
