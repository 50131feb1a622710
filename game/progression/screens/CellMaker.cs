namespace CharacterStore;

/// <summary>
/// The hero store's controller: one entry and one cell per hero, the hero on show, and the weapon panel beside it.
/// Other screens reach it through <see cref="maker"/>, and wait for <see cref="inited"/>.
/// </summary>
public sealed partial class CellMaker : Component
{
    /// <summary>Seconds between the opening steps, so that the first frame of the menu stays short.</summary>
    private const float OpeningStep = 0.1f;

    public static CellMaker? maker;

    public required StoreCharacters store;

    /// <summary>Makes one cell in a container; without it the store has no cells.</summary>
    public Func<Widget, characterCell>? cell;

    /// <summary>Holds the entries, one per hero, in store order.</summary>
    public required Node characterComponent;

    /// <summary>The containers into which cells are dealt, round-robin.</summary>
    public Widget[] ListCellTran = [];

    /// <summary>Scrolls the cells, where they scroll.</summary>
    public ScrollView? cellScroll;

    public List<Character> all = [];
    public List<characterCell> list = [];

    public bool spawned;

    /// <summary>Only the first hero may be tapped, while the player is being shown round.</summary>
    public bool first;

    /// <summary>The cells, the entries and the weapon panel exist.</summary>
    public bool inited;

    /// <summary>The hero panel's slide.</summary>
    public StoreAnimationHandler? charHandler;

    public Character? GetCurrentCharacter() => store.charObject;

    /// <summary>A store panel, or the upgrades screen, lies over the menu.</summary>
    public static bool IsOpen =>
        maker.IfExists() is { } live
        && (
            live.charHandler is { isActive: true }
            || live.weaponHandler is { isActive: true }
            || Corvanth.Upgrades.UpgradesMenu.IsOpen
            || CharacterUpgrade.instance.IfExists() is { handler.isActive: true }
            || UnlockHeroUI.instance.IfExists() is { UnlockBoard.Active: true }
            || SkillStoreSC.IsOpen
            || CustomWeaponStoreSC.IsOpen
            || Corvanth.Upgrades.PreviewScene.instance.IfExists() is { IsOpen: true }
        );

    protected override void OnCreated()
    {
        maker = this;
        all = [.. characterComponent.GetAllInChildren<Character>(includeInactive: true)];
    }

    protected override void OnStart() => Run(ResetData(clear: false));

    /// <summary>Builds the cells and the weapon icons again from the records.</summary>
    public static void Refresh()
    {
        if (maker.IfExists() is { } live)
            live.Run(live.ResetData(clear: true));
    }

    private IEnumerable<Wait> ResetData(bool clear)
    {
        if (clear)
            ClearCells();
        store.StoreInitialization();
        yield return Wait.Seconds(OpeningStep);
        SpawnCellItem();
        yield return Wait.Seconds(OpeningStep);
        SpawnEquipWeapons();
        TapOpeningHero();
        yield return Wait.Seconds(2f * OpeningStep);
        OnCharacterWeaponActive();
        inited = true;
    }

    private void ClearCells()
    {
        spawned = weaponSpawned = false;
        foreach (characterCell old in list)
            old.Node.Destroy();
        list.Clear();
        foreach (WeaponEquipIconSC icon in ListWeapon)
            icon.Node.Destroy();
        ListWeapon.Clear();
    }

    /// <summary>The hero that the player last played, or a sensible one when that cannot be shown.</summary>
    private void TapOpeningHero()
    {
        HeroType hero = Record.selectedType;
        int position = hero switch
        {
            HeroType.SpyVulpes => GetSelectHero(),
            HeroType.Poseidon when GetHeroCharacter(hero) is { data.isUnlocked: false } => GetTinyKnight(),
            _ => GetIndex(hero),
        };
        if (position < list.Count)
            list[position].SelectCharacter();
    }

    /// <summary>Deals the entries into the containers: entry i goes into container i modulo their number.</summary>
    public void SpawnCellItem()
    {
        if (spawned || cell is null || ListCellTran.Length == 0)
            return;
        spawned = true;
        for (int i = 0; i < all.Count; i++)
        {
            characterCell made = cell(ListCellTran[i % ListCellTran.Length]);
            made.Init(all[i], this);
            made.index = i;
            list.Add(made);
        }
    }

    public Character? GetHeroCharacter(HeroType hero) => all.Find(entry => entry.data.characterType == hero);

    public characterCell? GetCellItem(HeroType hero) => list.Find(made => made.type == hero);

    public int GetIndex(HeroType hero) => Math.Max(list.FindIndex(made => made.type == hero), 0);

    public int GetSelectHero()
    {
        int selected = list.FindIndex(made => made.person?.data.isSelected ?? false);
        return selected >= 0 ? selected : GetTinyKnight();
    }

    public int GetTinyKnight() => GetIndex(HeroType.TinyKnight);

    /// <summary>Owned heroes and heroes on trial, in store order.</summary>
    public static List<HeroType> GetListHeroUnlock() =>
        maker.IfExists()?.all.Where(entry => entry.isUnlocked).Select(entry => entry.data.characterType).ToList() ?? [];

    public List<Character> GetLockCharacter() => [.. all.Where(entry => !entry.isUnlocked)];

    public static int GetTotalScore() => maker.IfExists()?.all.Sum(entry => entry.data.score) ?? 0;

    /// <summary>Levels of the heroes the player owns; trials do not count.</summary>
    public static int GetPlayerLevel() =>
        maker.IfExists()?.all.Where(entry => entry.data.isUnlocked).Sum(entry => entry.data.level) ?? 0;

    public void OnUnlockHero(HeroType hero)
    {
        if (GetHeroCharacter(hero) is not { } entry)
            return;
        entry.UnlockCharacter();
        entry.cell?.OnUnlock(entry);
    }

    public static void OnUnlockListHero(IEnumerable<HeroType> heroes)
    {
        foreach (HeroType hero in heroes)
            maker.IfExists()?.OnUnlockHero(hero);
    }

    public void OnCharacterUpgrade(Character entry) => entry.cell?.Init(entry, this);

    public void OnUpdatePowerData(HeroType hero)
    {
        if (GetHeroCharacter(hero) is not { } entry)
            return;
        entry.OnUpdatePowerData();
        CharacterUpgrade.instance.IfExists()?.OnUpdatePowerData(entry);
    }

    public void OnBuyPackageAchieve()
    {
        foreach (characterCell made in list)
            if (made.person is { } entry)
                made.Init(entry, this);
    }

    public void SetCharacterTutor(HeroType hero, Action? callback = null) =>
        GetCellItem(hero)?.button.IfExists()?.Interactable = true;

    public void DisableCellForTut()
    {
        foreach (characterCell made in list)
            made.button.IfExists()?.Interactable = false;
    }
}
