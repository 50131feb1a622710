namespace CharacterStore;

/// <summary>The hero on show in the store: its live figure, its lock, and the buttons that depend on it.</summary>
public sealed class StoreCharacters : Component
{
    /// <summary>Canvas pixels per world unit of the figure on show.</summary>
    public float figureScale = 34f;

    public CellMaker? maker;

    /// <summary>The hero on show, who plays the next battle.</summary>
    public Character? charObject;

    public playBoxSC? playBox;

    /// <summary>Where the figure stands; none in a scene that shows no figure.</summary>
    public Widget? charPosition;

    /// <summary>Confirms the hero on show; not tappable while it is locked.</summary>
    public KitButton? selectButton;

    /// <summary>Opens the power-up panel; shown for a hero the player owns, where the scene has that panel.</summary>
    public KitButton? powerButton;

    /// <summary>The buttons that lead a locked hero's way of being won: the trophy road, the warrior pass.</summary>
    public List<playBoxSC.UnlockStruct> unlockButtons = [];

    /// <summary>Shown over the figure of a locked hero.</summary>
    public Widget? selectLockUI;

    public CharacterInfoSC? characterInfo;

    public CharacterStoreLevel? classBadge;

    /// <summary>The figure on show.</summary>
    public HeroSpineController? Figure { get; private set; }

    /// <summary>The battle that the player chose last.</summary>
    public int index = 1;

    public bool IsStore;

    private bool inited;

    /// <summary>A hero's name as the screens show it.</summary>
    public static string NameOf(HeroType hero) => UtilitySC.StringTypeToName(hero.ToString()).ToUpperInvariant();

    /// <summary>Keeps the battle that the player chose.</summary>
    public void AssignIndex(int index) => this.index = Record.playIndex = index;

    /// <summary>Reads every hero's record once.</summary>
    public void StoreInitialization()
    {
        if (inited)
            return;
        inited = true;
        foreach (Character entry in maker?.all ?? [])
            entry.Init();
    }

    public void UpdateCharData(int position, CharacterObject record)
    {
        if (maker is { all.Count: > 0 } && position < maker.all.Count)
            maker.all[position].data = record;
    }

    /// <summary>Shows the entry at a position of the store.</summary>
    public void OnIndexChanged(int position)
    {
        if (maker is not { all.Count: > 0 } || position >= maker.all.Count)
            return;
        AudioManager.instance.Scrolling();
        Character entry = maker.all[position];
        charObject = entry;
        ShowFigure(entry);
        CharacterUpgrade.instance.IfExists()?.SetCurrentCharacter(entry);
        characterInfo.IfExists()?.SetCharacterInfo(entry);
        classBadge.IfExists()?.SetCharacterLevel(entry);
        GameEvents.OnHeroChange.Broadcast(entry.data.characterType.ToString());
        maker.OnCharacterWeaponActive();
        playBox.IfExists()?.ShowPlayBoxState(entry, (int)CharacterStoreData.Of(entry.data.characterType).unlockType);
        CheckPlayButton();
    }

    /// <summary>The locked hero's buttons stay shut, and the menu's note says what the hero needs.</summary>
    public void CheckPlayButton()
    {
        bool open = charObject?.isUnlocked ?? false;
        selectLockUI.IfExists()?.Active = !open;
        selectButton.IfExists()?.Interactable = open;
        powerButton.IfExists()?.Active = charObject?.data.isUnlocked == true && CharacterUpgrade.instance.Exists();
        if (UtilitySC.isMenu)
            Corvanth.Menu.Menu.Instance.IfExists()?.CheckHeroUnlock();
    }

    /// <summary>Clears the mark of the first selected hero but the one on show.</summary>
    public void SetUnselectedOther()
    {
        if (maker?.all.Find(entry => entry.data.isSelected && entry != charObject) is { } other)
            other.SetUnselected(true);
    }

    public void PlayPowerUpAnimEffect() => Figure.IfExists()?.PlayPowerWithVoice();

    private void ShowFigure(Character entry)
    {
        if (!charPosition.Exists())
            return;
        if (Figure.Exists())
        {
            if (Figure.Node.Name.StartsWith(entry.data.characterType.ToString(), StringComparison.Ordinal))
                return;
            Figure.Node.Destroy();
        }
        Figure = HeroFigure.Place(entry.data.characterType, charPosition.Node, figureScale);
        Figure.Node.Name = entry.data.characterType.ToString();
        WeaponType gun = entry.isUnlocked ? entry.data.equipedWeapon : WeaponType.None;
        if (gun is not WeaponType.None)
            Figure.PlayHeroAnim(gun);
        else
            Figure.PlayTrendAnimation();
    }
}
