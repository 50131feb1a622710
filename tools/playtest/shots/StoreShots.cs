/*
 * Tours the hero, weapon, skill and item stores from a seasoned launch, saving a picture at each
 * state. Stores is one long path in which every click relies on the screen left by the step
 * before; the other shots each launch again and cover screen sizes, single stores and cups. Where
 * a state would take long play to reach, the shot writes the record or calls the store's instance
 * directly, then refreshes or opens the screen that reads it.
 */
namespace Kettlebrawl.Playtest;

internal static class StoreShots
{
    [Shot]
    public static void Stores(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Seconds(1.5f);
        game.Click("HEROES");
        game.Seconds(1.2f);
        album.Save("store-heroes");
        // The hero shows off, then draws the gun and holds it out.
        game.Seconds(2.5f);
        // This is 3.7 seconds after HEROES was clicked, 1.2 before the first picture and 2.5 more
        // here.
        album.Save("store-heroes-armed");
        game.Click("SKIER REINDEER");
        game.Seconds(0.8f);
        album.Save("store-heroes-locked");
        game.Click("TINY KNIGHT");
        game.Seconds(0.6f);
        game.Click("POWER");
        game.Seconds(1.2f);
        album.Save("store-powerup");
        game.Click("PowerUpButton");
        game.Seconds(0.8f);
        album.Save("store-powerup-board");
        game.Seconds(2.5f);
        // With the step's points in, the bar and the button flicker and the board shows what the step adds.
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        // The store is already open when the points change, so saving alone would leave it showing
        // old values. The cell is told to reread its power data, and the upgrade panel then works
        // out its state again.
        knight.powerPoint = 25;
        LoadManager.SaveCharacterData(knight);
        CharacterStore.CellMaker.maker!.OnUpdatePowerData(HeroType.TinyKnight);
        CharacterStore.CharacterUpgrade.instance!.SetCurrentUpgradeState();
        game.Seconds(0.6f);
        album.Save("store-powerup-ready");
        game.Click("PowerUpButton");
        game.Seconds(0.8f);
        album.Save("store-powerup-ready-board");
        // Back out by Escape until the menu's own buttons are in reach again.
        for (int presses = 0; presses < 3 && game.FindButton("WEAPONS") is null; presses++)
        {
            // At most three presses, 2.4 seconds in all. The button is looked for before each one,
            // so no Escape is sent once the menu is reached.
            game.Press(Key.Escape);
            game.Seconds(0.8f);
        }
        game.Click("WEAPONS");
        game.Seconds(1.2f);
        album.Save("store-weapons");
        game.Click("PreviewGun");
        game.Seconds(1.3f);
        album.Save("store-weapon-preview");
        // Stays on the same preview, so that the later picture shows it 7.3 seconds after the
        // click.
        game.Seconds(6f);
        album.Save("store-weapon-preview-later");
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("DETAILS");
        game.Seconds(0.8f);
        album.Save("store-upgrades");
        game.Click("BuyCoins");
        game.Seconds(0.5f);
        album.Save("store-upgrades-new-field");
        game.Seconds(5f);
        // Another gun's tier lights the panel: a glow from the first tier, turning rays from the second.
        foreach ((WeaponType gun, int tier) in new[] { (WeaponType.FlareGun, 1), (WeaponType.MachineGun, 2) })
        {
            // Changes the live record that the upgrades screen uses, before either gun is
            // selected: the flare gun gets tier 1 and the machine gun tier 2, both unlocked.
            Corvanth.Upgrades.WeaponUpgradeData record = Corvanth.Upgrades.UpgradesData.Instance.localPlayer.Of(gun);
            (record.unlocked, record.currentTier) = (true, tier);
        }
        game.Click("FLARE GUN");
        // The first picture catches the panel just as the gun changes; the second, 0.7 seconds
        // after the click, shows it settled.
        game.Seconds(0.1f);
        album.Save("store-upgrades-next-gun");
        game.Seconds(0.6f);
        album.Save("store-upgrades-tier1");
        game.Click("MACHINE GUN");
        game.Seconds(0.8f);
        album.Save("store-upgrades-tier2");
        game.Click("ClosePanel");
        game.Seconds(0.8f);
        album.Save("store-upgrades-panel-closed");
        game.Click("GRENADE LAUNCHER");
        game.Seconds(0.8f);

        // The first Back leaves the upgrades and the second the weapon store, each with time to
        // close before the next step.
        game.Click("Back");
        game.Seconds(0.5f);
        game.Click("Back");
        game.Seconds(0.8f);
        // Raises the unlock screen directly, as if the hero had come from the trophy road, without
        // playing for it.
        CharacterStore.UnlockHeroUI.instance!.OnUnlockHero(
            HeroType.RoninPanda,
            CharacterStore.UnlockPanelType.TrophyRoad
        );
        game.Seconds(3f);
        album.Save("store-unlock");
        game.Click("UnlockSelect");
        game.Seconds(1f);
        album.Save("store-unlocked-hero");
    }

    [Shot]
    public static void StoreSizes(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Seconds(1.5f);
        // Each store is taken at 4:3 and at 16:9, where a layout can differ. Escape then returns
        // to the menu, since the next button is clicked from there.
        foreach ((string button, string name) in new[] { ("HEROES", "heroes"), ("WEAPONS", "weapons") })
        {
            game.Click(button);
            game.Seconds(1.2f);
            album.Save($"store-{name}-1024x768", 1024, 768);
            album.Save($"store-{name}-1280x720", 1280, 720);
            game.Press(Key.Escape);
            game.Seconds(0.8f);
        }
        game.Click("WEAPONS");
        game.Seconds(1f);
        game.Click("DETAILS");
        game.Seconds(1f);
        // The upgrades lie one step deeper, behind DETAILS, so they are reached separately after
        // the loop.
        album.Save("store-upgrades-1024x768", 1024, 768);
    }

    [Shot]
    public static void Skills(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Seconds(1.5f);
        // The skill store and the item store below are opened through their instances, so no menu
        // button has to be found first.
        CharacterStore.SkillStoreSC.instance!.ShowSkillStore(1);
        game.Seconds(0.8f);
        game.Click("QUICK HEAL");
        game.Seconds(0.5f);
        album.Save("store-skills");
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        CharacterStore.CustomWeaponStoreSC.instance!.Open();
        game.Seconds(0.8f);
        game.Click("BATTLE AXE");
        game.Seconds(0.5f);
        album.Save("store-items");
        album.Save("store-items-1024x768", 1024, 768);
    }

    [Shot]
    public static void Cups(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Seconds(1.5f);
        // Set before the store is opened, so that it opens with the six cups already counted.
        PlayerGlobalSettings.Instance.cupPoint = 6;
        game.Click("HEROES");
        // Longer than the 1.2 seconds the other shots give this store, so the picture shows a
        // later moment of its opening.
        game.Seconds(1.85f);
        album.Save("store-cups");
    }
}
