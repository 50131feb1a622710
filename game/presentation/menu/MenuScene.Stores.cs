/*
 * Builds the store screens into one parent and connects them to the menu, whose panel switches
 * work through the handlers set here.
 */
namespace Corvanth.Menu;

// The hero store, its weapon panel and the upgrades screen, over the play box.
public static partial class MenuScene
{
    private static void AddStores(Widget stores, Node logic, Menu menu, StoreCharacters store)
    {
        // Comes first because the weapon panel needs the maker it returns.
        CellMaker maker = HeroStoreTemplate.Build(stores, logic, store, menu.BackFromtSelectHero, out Widget note);
        menu.logUI = note;
        WeaponPanelTemplate.Build(stores, maker, menu.ShowPlayControls);
        PowerUpTemplate.Build(stores, logic, menu.ActiveCharacterStore, out StoreAnimationHandler powerUp);
        UpgradesMenuTemplate.Build(stores, logic);
        menu.charLevelUpHandler = powerUp;
        SkillStoreTemplate.Build(stores, logic);
        CustomWeaponStoreTemplate.Build(stores, logic);
        RevealTemplate.BuildUnlock(stores, logic);
        RevealTemplate.BuildLevelUp(stores, logic);
        Corvanth.Upgrades.PreviewScene.Build(stores);
        // Read after both templates have had the maker; AddPlayBox later tests these two for null
        // to show its buttons.
        menu.storeHandler = maker.charHandler;
        menu.weaponHandler = maker.weaponHandler;
    }
}
