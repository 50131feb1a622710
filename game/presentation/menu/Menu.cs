namespace Corvanth.Menu;

/// <summary>
/// The hub between battles. It tidies up after the last battle, runs the start-up checks of the menu, switches
/// between its panels and starts the next battle from the play button.
/// </summary>
public sealed partial class Menu : Component, IOneOfAKind<Menu>
{
    public const string NoConnectionNote = "Check your connection and try again";
    public const string SelectHeroNote = "Select your warrior to play";
    public const string UnlockHeroNote = "Please unlock warrior to play";

    /// <summary>The live menu. It is not cleared when the scene closes, so callers test it first.</summary>
    public static Menu? Instance => OneOfAKind<Menu>.Current;

    public StoreAnimationHandler? storeHandler;
    public StoreAnimationHandler? weaponHandler;
    public StoreAnimationHandler? playHandler;
    public StoreAnimationHandler? charLevelUpHandler;
    public StoreAnimationHandler? customWeaponStoreHandler;

    public StoreCharacters? store;

    /// <summary>The profile header, shown with the play box.</summary>
    public Widget? ProfileHolderUI;

    /// <summary>The way back from the weapon stores.</summary>
    public Widget? storeBackButton;

    /// <summary>The toast line under the hero store.</summary>
    public Widget? logUI;

    /// <summary>The panel opened last.</summary>
    public StoreAnimationHandler? lastAnimHolder;

    public playBoxSC? playBox;

    /// <summary>Hidden until an update has been downloaded.</summary>
    public Widget? updateButton;

    /// <summary>Hidden until the player has played four games.</summary>
    public Widget? leaderBoardBtn;

    public GameSettingsMenu? settingsMenu;

    /// <summary>The player's hero on the plinth.</summary>
    public HeroSpineController? heroFigure;

    /// <summary>The hero store is open; only then may the toast line show.</summary>
    public bool isStoreActive;

    public void ShowPlayControls() => _ShowPlayControls(true);

    public void ActiveCharacterStore()
    {
        _ActiveCharacterStore(true);
        GA.OpenCharacterStore();
    }

    /// <summary>
    /// The play button. Only a battle that needs a peer asks for the network: bot battles play offline, and an
    /// online duel that finds no network is fought against a bot by the loader.
    /// </summary>
    public void CharStore()
    {
        EventManagerSC.instance.IfExists()?.ConfirmChoice();
        bool usable = true;
        try
        {
            usable = !NeedsNetwork(Record.playIndex) || UtilitySC.NetworkIsOK();
        }
        catch (Exception problem)
        {
            AppDebug.LogError(problem.Message);
        }
        if (!usable)
        {
            Audio.PlayNoPointAudio();
            GlobalController.instance.ShowLogUI(NoConnectionNote);
            return;
        }
        StartBattle();
    }

    /// <summary>Plays the chosen mode's battle from the hero store.</summary>
    private void StartBattle()
    {
        if (!store.Exists())
            return;
        store.AssignIndex(Record.playIndex);
        store.charObject.IfExists()?.PlayGame(Record.playIndex);
        Audio.MenuAndSettingsButtonAudio();
        store.StoreInitialization();
    }

    private static bool NeedsNetwork(int playIndex) => playIndex == (int)EventModeData.PlayMode.FriendVS;

    /// <summary>Plays a battle with a hero from the store, and gives the player's own hero back afterwards.</summary>
    public void TryCharacter()
    {
        Record.afterTut = true;
        Record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        if (!store.Exists())
            return;
        store.charObject.IfExists()?.PlayGame(Record.playIndex);
        Audio.MenuAndSettingsButtonAudio();
        store.StoreInitialization();
        if (store.charObject.IfExists() is { data: { } hero } character)
            GA.TryCharacter(hero.GetName(), hero.power, !character.isUnlocked);
    }

    public void TryLockCharacter(HeroType hero)
    {
        Record.lastSelectHero = Record.selectedType;
        Record.selectedType = hero;
        TryCharacter();
    }

    /// <summary>Tells the player what the store's hero needs before it can play.</summary>
    public void CheckHeroUnlock() => Run(CheckStoreHero());

    /// <summary>Called after every animated change of coins or souls.</summary>
    public void CheckRedWarning() { }

    /// <summary>The note under the hero store's title; it stays until the next panel switch hides it.</summary>
    public void ShowLogUI(string note)
    {
        CancelCalls(HideLogUI);
        if (!logUI.Exists())
            return;
        logUI.Node.GetInChildren<Label>(includeInactive: true)?.Text = note.ToUpperInvariant();
        bool shown = logUI.Active;
        logUI.Active = isStoreActive;
        if (isStoreActive && !shown)
            logUI.Pop();
    }

    public void HideLogUI() => logUI.IfExists()?.Active = false;

    public void ShowCharacterLevelUpEffect() => CheckRateToShowOffers();

    protected override void OnCreated()
    {
        UtilitySC.ClearResourceCache();
        if (Time.Scale is > 0f and < 1f)
            Time.Scale = 1f;
    }

    protected override void OnStart()
    {
        ShowHeroGun();
        Run(EnterMenu());
    }

    /// <summary>The hero on show holds the player's gun, or the starter gun that the player is about to get.</summary>
    private void ShowHeroGun()
    {
        WeaponType gun = Record.equippedGun is WeaponType.None ? WeaponType.GrenadeLauncher : Record.equippedGun;
        if (heroFigure.Exists() && Art.Find($"guns/{gun}/gun") is { } sprite)
            heroFigure.Hold(sprite);
    }
}
