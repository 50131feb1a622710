namespace CharacterStore;

// Choosing a hero: browsing changes the hero on show at once, confirming makes it the player's.
public sealed partial class CellMaker
{
    /// <summary>Shows a hero; a record that is given replaces the entry's.</summary>
    public void SelectCharacter(HeroType hero, CharacterObject? record = null)
    {
        SpawnCellItem();
        Record.selectedType = hero;
        int position = GetIndex(hero);
        if (record is not null)
        {
            store.UpdateCharData(position, record);
            if (record.isUnlocked)
            {
                Record.equippedGun = record.equipedWeapon;
                store.Figure?.PlayHeroAnim(record.equipedWeapon);
            }
        }
        store.OnIndexChanged(position);
        // A hero clicked in the grid stays under the cursor: the grid moves only to bring one hidden into view.
        if (position < list.Count && cellScroll.Exists() && !cellScroll.Shows(list[position].button))
            cellScroll.Reveal(list[position].button);
        for (int i = 0; i < list.Count; i++)
        {
            if (i == position)
                list[i].SetSelectedCharacter(false);
            else
                list[i].SetUnSelected(false);
        }
        GA.SelectCharacter(hero.ToString(), record?.power ?? 0, record is { isUnlocked: false });
    }

    /// <summary>Makes the hero on show the player's hero, and goes back to the play box.</summary>
    public void SelectHero()
    {
        if (Record.lastSelectHero != Record.selectedType)
            GA.Event("switch_warrior", Record.selectedType.ToString());
        Audio.PlayOneShotUiMixer(Audio.audioFiles.selectSound);
        SetLastHero();
        SelectCharacter(Record.selectedType);
        Record.currentData = store.charObject?.data;
        SaveCurrentCharacterWeapon();
        Record.SaveToDefaultPath();
        ShowOnPlinth(Record.selectedType);
        Corvanth.Menu.Menu.Instance.IfExists()?.ShowPlayControls();
    }

    /// <summary>The menu's hero on the plinth becomes the chosen one, holding the chosen gun.</summary>
    private static void ShowOnPlinth(HeroType hero)
    {
        if (Corvanth.Menu.Menu.Instance.IfExists() is not { heroFigure: { } old } menu || !old.Exists())
            return;
        if (old.Node.Parent is not { } stage || old.Node.Name.StartsWith(hero.ToString(), StringComparison.Ordinal))
            return;
        (Vector2 feet, float scale) = (old.Node.LocalPosition, old.Node.LocalScale.X);
        old.Node.Destroy();
        menu.heroFigure = HeroFigure.Place(hero, stage, scale, feet);
        WeaponType gun = Record.equippedGun is WeaponType.None ? WeaponType.GrenadeLauncher : Record.equippedGun;
        if (Art.Find($"guns/{gun}/gun") is { } sprite)
            menu.heroFigure.Hold(sprite);
        if (stage.Find("HeroName")?.Widget is Label name)
            name.Text = StoreCharacters.NameOf(hero);
    }

    public void SelectHeroFromQuest(HeroType hero)
    {
        Audio.PlayOneShotUiMixer(Audio.audioFiles.selectSound);
        Record.lastSelectHero = Record.selectedType = hero;
        SelectCharacter(hero);
        Corvanth.Menu.Menu.Instance.IfExists()?.ShowPlayControls();
    }

    /// <summary>Leaves the store without a choice: the last confirmed hero is shown again.</summary>
    public void BackFromtSelectHero()
    {
        SelectCharacter(Record.lastSelectHero);
        Corvanth.Menu.Menu.Instance.IfExists()?.ShowPlayControls();
    }

    public void SetLastHero() => Record.lastSelectHero = Record.selectedType;

    /// <summary>Weapon panel out, hero panel in.</summary>
    public void ActiveSelectCharacter()
    {
        weaponHandler?.DeactivateStore();
        charHandler?.ActivateStore();
        if (store.charObject is { } shown)
            store.characterInfo.IfExists()?.SetCharacterInfo(shown);
    }

    /// <summary>Hides the hero and the weapon panels.</summary>
    public void DeactivateAll()
    {
        charHandler?.DeactivateStore();
        weaponHandler?.DeactivateStore();
    }

    /// <summary>
    /// Remembers the equipped gun in the record of the hero on show. The record is read afresh, so that changes
    /// another screen stored meanwhile survive; only a hero the player owns keeps a gun, and only a gun the player
    /// owns, so that neither a trial hero nor a trial gun becomes the player's by it.
    /// </summary>
    public void SaveCurrentCharacterWeapon()
    {
        if (store.charObject is not { } entry)
            return;
        entry.OnUpdatePowerData();
        WeaponType gun = Record.equippedGun;
        bool gunOwned = UpgradesData.Instance.GetUpgradeData(gun, true) is { unlocked: true, trialTime.Ticks: 0 };
        if (!entry.data.isUnlocked || !gunOwned || entry.data.equipedWeapon == gun)
            return;
        entry.SetEquipedWeapon(gun);
    }
}
