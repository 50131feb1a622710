/*
 * A switch closes the other panels, sets the back button and the toast line, tells the cell maker
 * what to show, then opens its own handler and slides the play box. lastAnimHolder carries the
 * state between calls: HideLast reads it at the start and Open writes it at the end, so a new
 * switch has to keep that order.
 */
namespace Corvanth.Menu;

// Switching between the play box and the stores. Each switch first hides the panel that was opened last.
public sealed partial class Menu
{
    public void ActiveCharLevelUpStore()
    {
        HideLast(charLevelUpHandler);
        HideToast();
        storeBackButton.IfExists()?.Active = false;
        Hide(playHandler, weaponHandler);
        CellMaker.maker.IfExists()?.DeactivateAll();
        Audio.MenuAndSettingsButtonAudio();
        Open(charLevelUpHandler);
        SlidePlayBox(shown: false, leftMenu: false);
        GA.Event("open_powerup", Record.selectedType.ToString());
    }

    /// <summary>The "guns" button: the weapon store on the equipped gun.</summary>
    public void ActiveEquipWeaponStore()
    {
        Audio.MenuAndSettingsButtonAudio();
        ActiveEquipWeaponStore(Record.equippedGun);
        GA.Open("Guns");
    }

    /// <summary>Opens over the hero store, which stays the panel opened last.</summary>
    public void ActiveEquipWeaponStore(WeaponType type)
    {
        // From the hero store, lastAnimHolder is storeHandler and that panel stays open beneath;
        // from the play box it is playHandler, which is closed here.
        if (lastAnimHolder != storeHandler)
            HideLast(weaponHandler);
        HideToast();
        storeBackButton.IfExists()?.Active = true;
        Hide(playHandler, customWeaponStoreHandler);
        CellMaker.maker.IfExists()?.ActiveEquippedWeapon(type);
        weaponHandler?.ActivateStore();
        SlidePlayBox(shown: false, leftMenu: true);
        // Records the hero store, not the weapon panel, so Open is not used. The next HideLast
        // deals with storeHandler, and the other switches close weaponHandler through their Hide
        // lists.
        lastAnimHolder = storeHandler;
    }

    public void ActiveCustomWeaponStore()
    {
        HideLast(customWeaponStoreHandler);
        logUI.IfExists()?.Active = false;
        storeBackButton.IfExists()?.Active = true;
        Hide(charLevelUpHandler, playHandler, weaponHandler);
        CellMaker.maker.IfExists()?.DeactivateAll();
        Audio.MenuAndSettingsButtonAudio();
        Open(customWeaponStoreHandler);
        SlidePlayBox(shown: false, leftMenu: true);
    }

    /// <summary>The skins button: there are no skins to sell.</summary>
    public void ActiveSkinStore() => Audio.PlayOneShotShootMixer(Audio.audioFiles.notEnoughtCoins);

    public void SelectHero() => CellMaker.maker.IfExists()?.SelectHero();

    public void BackFromtSelectHero() => CellMaker.maker.IfExists()?.BackFromtSelectHero();

    /// <summary>Tells the player what the hero on show needs before it can play.</summary>
    public IEnumerable<Wait> CheckStoreHero()
    {
        string note = SelectHeroNote;
        // A missing store or hero counts as not ready, so the lock state is read only once both
        // exist.
        yield return Wait.Until(() => store.IfExists()?.charObject.Exists() ?? false);
        if (store!.charObject is { isUnlocked: false })
            note = UnlockHeroNote;
        ShowLogUI(note);
    }

    /// <summary>
    /// With sound false the maker's cells also stay as they are, since DeactivateAll sits under the
    /// same flag.
    /// </summary>
    private void _ShowPlayControls(bool sound)
    {
        HideLast(playHandler);
        HideToast();
        storeBackButton.IfExists()?.Active = false;
        Hide(customWeaponStoreHandler, weaponHandler);
        if (sound)
        {
            CellMaker.maker.IfExists()?.DeactivateAll();
            Audio.MenuAndSettingsButtonAudio();
        }
        Open(playHandler);
        SlidePlayBox(shown: true, leftMenu: true);
        ProfileHolderUI.IfExists()?.Active = true;
    }

    private void _ActiveCharacterStore(bool sound)
    {
        HideLast(storeHandler);
        storeBackButton.IfExists()?.Active = false;
        Hide(playHandler, weaponHandler, customWeaponStoreHandler);
        CellMaker.maker.IfExists()?.ActiveSelectCharacter();
        if (sound)
            Audio.MenuAndSettingsButtonAudio();
        Open(storeHandler);
        SlidePlayBox(shown: false, leftMenu: false);
        // Set before the check runs, because ShowLogUI copies this flag to the toast's Active and
        // would otherwise keep the note hidden.
        isStoreActive = true;
        Run(CheckStoreHero());
    }

    /// <summary>
    /// Skips the panel about to open, so reopening the current one does not close it first.
    /// </summary>
    private void HideLast(StoreAnimationHandler? opening)
    {
        if (lastAnimHolder is { } last && last != opening)
            last.DeactivateStore();
    }

    private void HideToast()
    {
        logUI.IfExists()?.Active = false;
        isStoreActive = false;
    }

    /// <summary>
    /// Null entries are skipped. A panel can be closed twice in one switch: going from the play box
    /// to the upgrades, HideLast and then this both reach playHandler.
    /// </summary>
    private static void Hide(params StoreAnimationHandler?[] panels)
    {
        foreach (StoreAnimationHandler? panel in panels)
            panel?.DeactivateStore();
    }

    private void Open(StoreAnimationHandler? panel)
    {
        panel?.ActivateStore();
        lastAnimHolder = panel;
    }

    /// <summary>
    /// The left menu moves on its own: the weapon stores pass shown false with leftMenu true, so
    /// the box leaves while the left menu comes in.
    /// </summary>
    private void SlidePlayBox(bool shown, bool leftMenu)
    {
        if (!playBox.Exists())
            return;
        if (shown)
            playBox.StartLayoutAnimIn();
        else
            playBox.StartLayoutAnimOut();
        if (leftMenu)
            playBox.StartLeftMenuAnimIn();
        else
            playBox.StartLeftMenuAnimOut();
    }
}
