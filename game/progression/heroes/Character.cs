namespace CharacterStore;

/// <summary>A hero's entry in the store. It changes the hero's record only through these operations.</summary>
public sealed partial class Character : Component
{
    /// <summary>The live record, replaced by the stored copy at each save.</summary>
    public required CharacterObject data;

    /// <summary>Holds the hero's model.</summary>
    public Node? current;

    /// <summary>The entry's cell in the hero store.</summary>
    public characterCell? cell;

    /// <summary>Makes the entry's store cell select it.</summary>
    public Action? selectInCell;

    /// <summary>Raised by the menu to hand the hero over.</summary>
    public Action? SetUnlock;

    /// <summary>Owned, or on trial.</summary>
    public bool isUnlocked => data.isUnlocked || data.GetTrialUnlock();

    public CharacterObject GetData() => data;

    public void Init()
    {
        OnUpdatePowerData();
        if (isUnlocked && data.isSelected)
            current?.Active = true;
        if (Scenes.Active.Name == "Menu")
            SetUnlock = SetUnlockedAndSetSelected;
        if (GlobalController.instance.debug)
            data.isUnlocked = true;
    }

    public void UnlockCharacter()
    {
        if (data.isUnlocked)
            return;
        data.isUnlocked = true;
        Save();
    }

    public void SetTrialUnlocked()
    {
        data.StartTrial();
        Save();
    }

    public void SetUnlockedAndSetSelected()
    {
        if (data.isUnlocked)
            return;
        selectInCell?.Invoke();
        data.isUnlocked = data.isSelected = true;
        Save();
    }

    public void SetSelected(bool save)
    {
        if (data.isUnlocked)
            MarkSelected(true, save);
    }

    /// <summary>Leaves the mark on the hero that the player is using.</summary>
    public void SetUnselected(bool save)
    {
        if (
            data is { isUnlocked: true, isSelected: true }
            && data.characterType != PlayerGlobalSettings.Instance.selectedType
        )
            MarkSelected(false, save);
    }

    public void CharacterPowerUp() => data.PowerUp();

    /// <summary>The gun that the hero carries next time.</summary>
    public void SetEquipedWeapon(WeaponType gun)
    {
        data.equipedWeapon = gun;
        Save();
    }

    /// <summary>Picks up what another screen has stored.</summary>
    public void OnUpdatePowerData() => data = LoadManager.LoadCharacterData(data);

    protected override void OnDestroyed() => SetUnlock = null;

    private void MarkSelected(bool selected, bool save)
    {
        data.isSelected = selected;
        if (save)
            Save();
    }

    private void Save() => data = LoadManager.SaveCharacterData(data);
}
