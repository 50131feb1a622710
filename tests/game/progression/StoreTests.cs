/*
 * Plays through the menu's shop screens: the weapon panel, hero store, skill and item stores, and
 * upgrades menu. Nearly all the tests start with OpenMenu, then act by clicking widgets found by
 * name or text, or by calling a screen's singleton when a click could not set up the case. Game
 * time must pass before results are read, hence the waits between steps. Results are read from the
 * shown text, the player's record and the stored heroes, and tests of saving launch the game again
 * first. The level bar and info bar tests only call static functions and open no menu.
 */
namespace Kettlebrawl.Tests;

public sealed class StoreTests : GameTest
{
    /// <summary>
    /// Looked up on each use and not held in a field, so a test that launches again reads the
    /// instance that is current then.
    /// </summary>
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static UpgradesData Upgrades => UpgradesData.Instance;

    private static UpgradeSettings Design => UpgradeSettings.Design;

    /// <summary>
    /// Waits until CellMaker exists and is inited, with 5 as the limit. The tests use
    /// CellMaker.maker with a null-forgiving mark straight afterwards, so this has to run before
    /// they touch it.
    /// </summary>
    private void OpenMenu()
    {
        Game.LaunchSeasoned();
        Game.Until(() => CellMaker.maker.IfExists() is { inited: true }, 5f);
    }

    [Fact]
    public void APlayerUpgradesAGunOnTheWeaponPanelAndFindsItAfterARestart()
    {
        OpenMenu();
        // Coins and the first price are taken before any click, because the purchases change the
        // balance that the later checks count back from.
        int coins = Record.points;
        int price = Design.GetUpgradePrice(0).price;
        Game.Click("WEAPONS");
        Game.UntilText("UPGRADE", 3f);
        // Each press buys one level. The first goes from 0 to 1 at the price of index 0, the
        // second from 1 to 2 at the price of index 1, so the label must read 2/15.
        Game.Click("UpgradeGold");
        Game.Seconds(1f);
        Game.Click("UpgradeGold");
        Game.Seconds(1f);

        Assert.Equal(2, Upgrades.localPlayer.Of(Record.equippedGun).realLevel);
        Assert.Equal(coins - price - Design.GetUpgradePrice(1).price, Record.points);
        Assert.True(Game.Shows("2/15"));
        Assert.Empty(Game.Survey().TextFaults());
        Game.Click("DETAILS");
        Game.UntilText("UPGRADES", 3f);
        Game.Seconds(0.5f);
        Assert.Empty(Game.Survey().TextFaults());

        // The gun is noted before the restart, so the check afterwards asks about the gun that was
        // upgraded, whatever is equipped by then.
        WeaponType gun = Record.equippedGun;
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1f);
        Assert.Equal(2, UpgradesData.Instance.localPlayer.Of(gun).realLevel);
        Assert.Equal(coins - price - Design.GetUpgradePrice(1).price, PlayerGlobalSettings.Instance.points);
    }

    /// <summary>
    /// Makes the same visit twice, leaving once by the Back button and once by Escape. The second
    /// round also needs the first to have ended on the menu, since it starts by clicking HEROES
    /// again.
    /// </summary>
    [Fact]
    public void TheHeroStoreShowsEveryHeroSaysWhatTheHeroNeedsAndLeavesByItsBackButtonOrEscape()
    {
        OpenMenu();
        foreach (Action leave in new Action[] { () => Game.Click("Back"), () => Game.Press(Key.Escape) })
        {
            Game.Click("HEROES");
            Game.UntilText("SELECT", 3f);
            // There is one cell for each HeroType value, so a value added to the enum without a
            // cell fails here.
            Assert.Equal(Enum.GetValues<HeroType>().Length, CellMaker.maker!.list.Count);
            Assert.True(Game.Shows("SELECT YOUR WARRIOR TO PLAY"));
            Game.Click("SKIER REINDEER");
            Game.Seconds(0.5f);
            Assert.Equal(HeroType.SkierReindeer, CellMaker.maker.GetCurrentCharacter()!.data.characterType);
            Assert.False(CellMaker.maker.store.selectButton!.Interactable);
            Assert.True(Game.Shows("PLEASE UNLOCK WARRIOR TO PLAY"));
            Assert.Empty(Game.Survey().TextFaults());
            leave();
            Game.Seconds(0.8f);
            Assert.False(Game.Shows("PLEASE UNLOCK WARRIOR TO PLAY"));
            // One Escape must only close the store and not bring up the quit question as well.
            Assert.False(Game.Shows("QUIT?"));
            // Browsing puts the hero on show into selectedType, so leaving on a locked one has to
            // put the knight back.
            Assert.Equal(HeroType.TinyKnight, Record.selectedType);
            Assert.True(Game.Shows("PLAY"));
        }
    }

    /// <summary>
    /// Calls SaveCurrentCharacterWeapon under different conditions and reads the stored hero after
    /// each. Only a gun that is owned may be written, only to a hero that is owned, and the save
    /// must not overwrite fields that changed elsewhere.
    /// </summary>
    [Fact]
    public void ClosingTheStoreKeepsNewerRecordsAndGivesNoTrialGunAndNoLockedHeroAGun()
    {
        OpenMenu();
        CellMaker maker = CellMaker.maker!;
        Character knight = maker.GetHeroCharacter(HeroType.TinyKnight)!;
        WeaponType own = knight.data.equipedWeapon;

        // Another screen raised the knight's power meanwhile; the store's copy is older.
        CharacterObject newer = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        newer.power = 4;
        LoadManager.SaveCharacterData(newer);

        // Unlocked together with a trial time of now makes this a gun on trial, which is usable
        // but not owned.
        WeaponUpgradeData trial = Upgrades.localPlayer.Of(WeaponType.FlareGun);
        (trial.unlocked, trial.trialTime) = (true, Clock.Now);
        Record.equippedGun = WeaponType.FlareGun;
        maker.SaveCurrentCharacterWeapon();
        CharacterObject stored = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        // Power 4 shows that the store did not write its older copy over the newer record, and the
        // unchanged weapon shows that the trial gun was not stored.
        Assert.Equal((4, own), (stored.power, stored.equipedWeapon));
        Assert.Equal(0, Upgrades.localPlayer.Of(WeaponType.FlareGun).realLevel);

        // Now the hero is the one on trial. It is set as the store's charObject directly, so the
        // save acts on it without any browsing.
        Character vulpes = maker.GetHeroCharacter(HeroType.SpyVulpes)!;
        vulpes.data.StartTrial();
        maker.store.charObject = vulpes;
        Record.equippedGun = own;
        maker.SaveCurrentCharacterWeapon();
        WeaponType before = HeroTypeHelper.LoadHero(HeroType.SpyVulpes).equipedWeapon;
        // Picks a gun that differs from the stored one, so a wrong write would show: if the stored
        // gun is GrenadeLauncher, MachineGun is used instead. It is then unlocked outright, which
        // leaves the hero's trial as the only reason to refuse the save.
        Record.equippedGun = before == WeaponType.GrenadeLauncher ? WeaponType.MachineGun : WeaponType.GrenadeLauncher;
        Upgrades.UnlockWeapon(Record.equippedGun);
        maker.SaveCurrentCharacterWeapon();
        Assert.Equal(before, HeroTypeHelper.LoadHero(HeroType.SpyVulpes).equipedWeapon);
    }

    /// <summary>
    /// The price is 300 coins and 20 souls. In the first row 5 souls are too few, in the second 50
    /// coins are too few, and the third pays both and keeps 1000 - 300 = 700 coins and 50 - 20 = 30
    /// souls. A refused unlock must take neither currency, even the one that would have sufficed.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, false)]
    [InlineData(50, 50, false)]
    [InlineData(1000, 50, true)]
    public void AGunWithTwoPricesIsUnlockedOnlyWhenBothArePaid(int coins, int souls, bool unlocked)
    {
        OpenMenu();
        var setting = new WeaponUpgradeSetting
        {
            type = WeaponType.RifleGun,
            GoldPrice = 300,
            SoulPrice = 20,
        };
        (Record.points, Record.souls) = (coins, souls);
        // Stored, so that the balances after the restart are those that the unlock left, whether or not it paid.
        Record.SaveToDefaultPath();
        Corvanth.Upgrades.UpgradesMenu.instance!.UnlockWeapon(setting, 0);
        Game.Seconds(0.5f);

        Assert.Equal(unlocked, Upgrades.CheckUnlockWeapon(WeaponType.RifleGun));
        Assert.Equal(unlocked ? (700, 30) : (coins, souls), (Record.points, Record.souls));
        // Reads everything again after a restart, so an unlock stored without its payment, or a
        // payment without its unlock, would be caught.
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Assert.Equal(unlocked, UpgradesData.Instance.CheckUnlockWeapon(WeaponType.RifleGun));
        Assert.Equal(
            unlocked ? (700, 30) : (coins, souls),
            (PlayerGlobalSettings.Instance.points, PlayerGlobalSettings.Instance.souls)
        );
    }

    /// <summary>
    /// The text gives the real level, while the fill is one level ahead and stops at full: level 12
    /// fills 13/15, level 14 fills 15/15, and level 15 stays at 1 where the same sum would give
    /// 16/15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/15", 1f / 15f)]
    [InlineData(12, 2, "12/15", 13f / 15f)]
    [InlineData(14, 2, "14/15", 1f)]
    [InlineData(15, 3, "15/15", 1f)]
    public void TheLevelBarShowsOneLevelMoreThanBoughtAndNeverFallsBack(
        int realLevel,
        int tier,
        string text,
        float fill
    )
    {
        Assert.Equal(text, WeaponPanelView.LevelText(realLevel, tier));
        // The last argument compares to 4 decimal places, as the fills are fractions that a float
        // cannot hold exactly.
        Assert.Equal(fill, WeaponPanelView.LevelFill(realLevel, tier), 4);
    }

    [Fact]
    public void TheInfoBarIsFullWhereTheLevelsEndAndEmptyBelowALevelsScore()
    {
        // The last level is found from the data as the first whose next level has a score of 0.
        // First throws if levels 1 to 200 hold no such end, so a much longer table needs a wider
        // range.
        int last = Enumerable.Range(1, 200).First(level => ScoreData.GetLevelScore(level + 1) == 0);
        Assert.Equal(1f, CharacterInfoSC.FillOf(999999, last));
        // A score of 0 lies under what level 3 starts from, and the bar must then be empty and not
        // negative.
        Assert.Equal(0f, CharacterInfoSC.FillOf(0, 3));
    }

    /// <summary>
    /// The knight has 25 points and the step to power 2 needs 20, so one payment leaves 5. A second
    /// payment would show in the stored points, the power or the coins.
    /// </summary>
    [Fact]
    public void APowerUpIsPaidOnceForTwoQuickPressesAndSaved()
    {
        OpenMenu();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        knight.powerPoint = 25;
        LoadManager.SaveCharacterData(knight);
        // The points were saved past the store, which keeps its own copy of each hero, so it has
        // to be told to take in the new data before its screens open.
        CellMaker.maker!.OnUpdatePowerData(HeroType.TinyKnight);
        int coins = Record.points;

        Game.Click("HEROES");
        Game.Click("POWER");
        Game.UntilText("25/20", 3f);
        PowerUpView view = CharacterUpgrade.instance!.view;
        // With 25 of 20 points the step can be bought, which is what lights both effects. They
        // must be off again at the end, when 5 points no longer reach the next price.
        Assert.True(view.fillPointEffect.Active && view.powerButtonEffect.Active);
        Assert.True(view.powerUpTitleText.Active && !view.statTitleText.Active);
        // This press pays nothing. It opens the board that shows the gain of 840 health, and only
        // ConfirmPowerUp buys.
        Game.Click("PowerUpButton");
        Game.UntilText("+840", 1f);
        Assert.True(view.healthUpEffect.Active && view.powerButtonBoardHolder.Active);
        Game.Click("ConfirmPowerUp");
        // Stands for the second quick press. It is called directly, with no wait after the click,
        // so it arrives while the first purchase is still being shown.
        CharacterUpgrade.instance!.PowerUp();
        Game.Seconds(1.5f);

        CharacterObject stored = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        Assert.Equal((2, 5), (stored.power, stored.powerPoint));
        Assert.Equal(coins - ScoreData.GetPowerCoin(2), Record.points);
        Assert.True(Game.Shows("POWER 2") && Game.Shows($"5/{ScoreData.GetPowerPoint(3)}"), Game.Describe());
        Assert.False(view.fillPointEffect.Active || view.powerButtonEffect.Active);
        Assert.True(view.statTitleText.Active);
        Assert.Empty(Game.Survey().TextFaults());
        Game.Press(Key.Escape);
        Game.Seconds(0.6f);
        Assert.False(Game.Shows("QUIT?"), Game.Describe());
        Assert.True(Game.Shows("HEROES"));
    }

    /// <summary>
    /// A power-up saves the hero again, and this makes sure that neither that save nor the show
    /// around it changes the gun, in the record or in the stored hero.
    /// </summary>
    [Fact]
    public void APowerUpLeavesTheHeroHoldingTheGunItFightsWith()
    {
        OpenMenu();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        knight.powerPoint = 25;
        LoadManager.SaveCharacterData(knight);
        CellMaker.maker!.OnUpdatePowerData(HeroType.TinyKnight);
        WeaponType gun = Record.equippedGun;
        // The record and the stored hero must agree at the start, or the same comparison at the
        // end would say nothing about the power-up.
        Assert.Equal(gun, HeroTypeHelper.LoadHero(HeroType.TinyKnight).equipedWeapon);

        Game.Click("HEROES");
        Game.Click("POWER");
        Game.UntilText("25/20", 3f);
        Game.Click("PowerUpButton");
        Game.UntilText("+840", 1f);
        Game.Click("ConfirmPowerUp");
        Game.UntilText("POWER 2", 3f);
        // The extra time lets the rest of the power-up show run out, so a change of gun that comes
        // late is caught too.
        Game.Seconds(5f);

        Assert.Equal(gun, Record.equippedGun);
        Assert.Equal(gun, HeroTypeHelper.LoadHero(HeroType.TinyKnight).equipedWeapon);
    }

    /// <summary>
    /// Each pair names the button that the locked hero must show and the one it must not. Later the
    /// test follows both buttons to their screens and comes back by Escape.
    /// </summary>
    [Fact]
    public void ALockedHeroShowsTheWayItIsWonAndItsButtonLeadsThere()
    {
        OpenMenu();
        Game.Click("HEROES");
        Game.UntilText("SELECT", 3f);
        (HeroType Hero, string Shown, string Hidden)[] cases =
        [
            (HeroType.SkierReindeer, "UnlockRoad", "UnlockPass"),
            (HeroType.RoninPanda, "UnlockPass", "UnlockRoad"),
        ];
        foreach ((HeroType hero, string shown, string hidden) in cases)
        {
            CellMaker.maker!.SelectCharacter(hero);
            Game.Seconds(0.5f);
            Assert.True(Game.FindButton(shown) is not null, hero.ToString());
            Assert.False(Game.FindButton(hidden) is not null, hero.ToString());
            Assert.False(Game.FindButton("POWER") is not null, hero.ToString());
        }

        // A hero that no reward gives is only shown locked: no button promises a road or a pass that lacks it.
        foreach (HeroType hero in (HeroType[])[HeroType.WinterGirl, HeroType.TricksySmiley, HeroType.WarriorOfJustice])
        {
            Game.Click(StoreCharacters.NameOf(hero));
            Game.Seconds(0.5f);
            Assert.Equal(hero, CellMaker.maker!.GetCurrentCharacter()?.data.characterType);
            // A missing LOCKED button counts as interactable through the fallback to true, so the
            // check fails both when the button is absent and when it can be pressed.
            Assert.False(Game.FindButton("LOCKED")?.Widget.Interactable ?? true, hero.ToString());
            Assert.Null(Game.FindButton("UnlockRoad"));
            Assert.Null(Game.FindButton("UnlockPass"));
        }
        CellMaker.maker!.SelectCharacter(HeroType.RoninPanda);
        Game.Seconds(0.5f);
        Game.Click("UnlockPass");
        Game.UntilText("WARRIOR PASS", 3f);
        Game.Press(Key.Escape);
        Game.Seconds(0.6f);
        CellMaker.maker!.SelectCharacter(HeroType.SkierReindeer);
        Game.Seconds(0.5f);
        Game.Click("UnlockRoad");
        Game.UntilText("TROPHY ROAD", 3f);
        Game.Press(Key.Escape);
        Game.Seconds(0.6f);
        // Ends on an owned hero after two locked ones, to show that the unlock buttons are taken
        // away again and POWER returns.
        CellMaker.maker.SelectCharacter(HeroType.TinyKnight);
        Game.Seconds(0.5f);
        Assert.True(Game.FindButton("POWER") is not null);
        Assert.False(Game.FindButton("UnlockRoad") is not null || Game.FindButton("UnlockPass") is not null);
        Assert.Empty(Game.Survey().TextFaults());
    }

    [Fact]
    public void AGameClosedWhileBrowsingALockedHeroStartsAgainWithTheKnight()
    {
        OpenMenu();
        Game.Click("HEROES");
        Game.UntilText("SELECT", 3f);
        Game.Click(StoreCharacters.NameOf(HeroType.WinterGirl));
        Game.Seconds(0.5f);
        // Browsing alone has already written the locked hero into the record, which is the state
        // that the restart has to recover from.
        Assert.Equal(HeroType.WinterGirl, Record.selectedType);

        // Launches with the store still open, so the reset that happens on leaving the store does
        // not run and the start has to choose the knight itself.
        Game.Launch();
        Game.UntilScene("Menu");
        Game.Seconds(1.5f);
        Assert.Equal(HeroType.TinyKnight, Record.selectedType);
        Assert.True(Game.Shows("TINY KNIGHT"));
        Assert.False(Game.Shows("WINTER GIRL"));
    }

    [Fact]
    public void AHeroClickedInTheGridStaysUnderTheCursorAndOneOutOfSightIsScrolledIn()
    {
        OpenMenu();
        Game.Click("HEROES");
        Game.UntilText("SELECT", 3f);
        Game.Seconds(1f);
        ScrollView grid = CellMaker.maker!.cellScroll!;
        float before = grid.Offset;
        Game.Click(StoreCharacters.NameOf(HeroType.WinterGirl));
        Game.Seconds(1f);
        Assert.Equal(HeroType.WinterGirl, CellMaker.maker.GetCurrentCharacter()?.data.characterType);
        // The offset must be exactly the same, because a grid that moved on a click would slide
        // the hero away from under the cursor.
        Assert.Equal(before, grid.Offset);

        characterCell last = CellMaker.maker.list[^1];
        // The last cell has to be out of sight at first, or the scroll below would prove nothing.
        // It is then selected by code, since a player could not click it there.
        Assert.False(grid.Shows(last.button));
        CellMaker.maker.SelectCharacter(last.type);
        Game.Seconds(1f);
        Assert.True(grid.Shows(last.button), "a hero out of sight was not brought into view");
    }

    [Fact]
    public void AWonHeroIsUnlockedAndSavedAndItsSelectButtonOpensTheStoreOnIt()
    {
        OpenMenu();
        UnlockHeroUI.instance!.OnUnlockHero(HeroType.RoninPanda, UnlockPanelType.TrophyRoad);
        Game.UntilText("TYPE: MYTHIC", 4f);
        // Checked before any button on the panel is pressed: the win itself stores the unlock, so
        // closing the game here would not lose the hero.
        Assert.True(HeroTypeHelper.LoadHero(HeroType.RoninPanda).isUnlocked);
        Assert.Contains(HeroType.RoninPanda, CellMaker.GetListHeroUnlock());

        Game.Click("UnlockSelect");
        Game.UntilText("SELECT", 3f);
        Assert.Equal(HeroType.RoninPanda, CellMaker.maker!.GetCurrentCharacter()!.data.characterType);
        Assert.True(CellMaker.maker.store.selectButton!.Interactable);
        Game.Click("SELECT");
        Game.Seconds(0.8f);
        // SELECT sets both fields. Browsing changes selectedType as well, so lastSelectHero is
        // what shows that the choice was confirmed.
        Assert.Equal((HeroType.RoninPanda, HeroType.RoninPanda), (Record.selectedType, Record.lastSelectHero));
        Assert.True(Game.Shows("RONIN PANDA") && Game.Shows("PLAY"));
    }

    [Fact]
    public void TheSkillStoreOpensOnTheSlotsSkillAndEquipsOnlyASkillInNeitherSlot()
    {
        OpenMenu();
        (Record.mainSkill, Record.subSkill) = (SkillType.JetBooster, SkillType.TripleBurst);
        SkillStoreSC store = SkillStoreSC.instance!;
        // Slot 1 is the sub skill and slot 0 the main one. The store opens on what the slot holds,
        // and its button is off because that skill is already equipped.
        store.ShowSkillStore(1);
        Game.UntilText("TRIPLE BURST", 2f);
        Assert.Equal(SkillType.TripleBurst, store.currentType);
        Assert.False(store.equipedBtn.Interactable);

        store.ShowSkillStore(0);
        store.SetSelectItem(store.GetStoreItem(SkillType.TripleBurst)!);
        // Called directly and not through the button, so the refusal has to come from EquipSkill
        // itself. TripleBurst is in the sub slot, and putting it into the main slot too would
        // leave the same skill in both.
        store.EquipSkill();
        Assert.Equal((SkillType.JetBooster, SkillType.TripleBurst), (Record.mainSkill, Record.subSkill));

        // The label differs from the enum name: QUICK HEAL is SkillType.DamageHealer.
        Game.Click("QUICK HEAL");
        Game.Click("EquipSkill");
        Assert.Equal(SkillType.DamageHealer, Record.mainSkill);
        Assert.Empty(Game.Survey().TextFaults());
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Assert.False(Game.Shows("QUIT?"), Game.Describe());
        Assert.False(Game.Shows("SKILLS"), Game.Describe());
    }

    [Fact]
    public void AFreshPlayerOwnsTheKnightSwordAndTheItemStoreEquipsAnItemThatIsKeptAfterARestart()
    {
        OpenMenu();
        Assert.Contains("KnightSword", Record.listWeaponItems);
        // The menu's item tile hands a player who never chose the sword everyone owns, and shows it.
        Assert.Equal(WeaponItemType.KnightSword, Record.equippedWeaponItem);
        Assert.False(CustomWeaponIconSC.instance!.lockIcon.Active);
        CustomWeaponStoreSC store = CustomWeaponStoreSC.instance!;
        store.Open();
        Game.Seconds(0.5f);
        Assert.Equal(WeaponItemType.KnightSword, store.currentItem!.type);
        Assert.Equal("Knight Sword", CustomWeaponStoreSC.GetWeaponName(WeaponItemType.KnightSword));
        // Compares by reference: the first and fifth items must share one box sprite, not merely
        // have sprites that look alike.
        Assert.Same(store.ListStoreItem[0].boxType.Sprite, store.ListStoreItem[4].boxType.Sprite);

        Game.Click("BATTLE AXE");
        Game.Click("EquipItem");
        Assert.False(store.equipedBtn.Interactable);
        Assert.Empty(Game.Survey().TextFaults());
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Assert.Equal(WeaponItemType.BattleAxe, PlayerGlobalSettings.Instance.equippedWeaponItem);
    }

    [Fact]
    public void TheHeroOnShowHoldsItsGunOutAndOnlyLockedGunsWearAPadlock()
    {
        OpenMenu();
        Game.Click("HEROES");
        Game.UntilText("SELECT", 3f);
        // The store was built hidden; its hero still goes through its show and ends with the gun held out.
        HeroSpineController figure = CellMaker.maker!.store.Figure!;
        Game.Until(() => figure.anim.Clip?.Name == "gun" && figure.gunwp is { Node.ActiveInScene: true }, 8f);
        Game.Press(Key.Escape);
        Game.Seconds(0.8f);

        Game.Click("WEAPONS");
        Game.UntilText("DETAILS", 3f);
        List<WeaponEquipIconSC> cells = CellMaker.maker.ListWeapon;
        // Both an owned and a locked gun must be in the list, otherwise the check of all padlocks
        // below could pass with only one kind tested.
        Assert.Contains(cells, cell => cell.unlocked);
        Assert.Contains(cells, cell => !cell.unlocked);
        Assert.All(cells, cell => Assert.Equal(!cell.unlocked, cell.padlock!.Node.ActiveInScene));
    }

    /// <summary>
    /// The weapons page gives a gun's values once fully upgraded and the upgrades screen the values it has now; the
    /// page says so, and its hero takes up each owned gun chosen there.
    /// </summary>
    [Fact]
    public void TheWeaponsPageShowsFullValuesAsSuchAndItsHeroHoldsTheOwnedGunChosen()
    {
        OpenMenu();
        Corvanth.Upgrades.UpgradesMenu.UnLockWeapon(WeaponType.FlareGun);
        Game.Click("WEAPONS");
        Game.UntilText("DETAILS", 3f);
        Game.Click("FLARE GUN");
        Game.Seconds(0.5f);
        WeaponPanelView view = CellMaker.maker!.weaponView!;
        Sprite? flare = Art.Find("guns/FlareGun/gun");
        Assert.Equal(flare, view.figure!.gunwp!.Sprite);
        Assert.True(view.figure.Node.ActiveInScene);
        // Kept for the comparison with the upgrades screen further down. The text must be MAX, a
        // space and a whole number, because the rest is parsed as an integer there.
        string damage = view.upgradeFields[0].amount.Text;
        Assert.StartsWith("MAX ", damage);
        Assert.Equal("LEVEL 0/15", view.weaponLevel.Text);

        // A locked gun is shown, and the hero keeps the gun that it has.
        Game.Click("MACHINE GUN");
        Game.Seconds(0.5f);
        Assert.Equal(flare, view.figure.gunwp!.Sprite);
        Assert.Equal(WeaponType.FlareGun, Record.equippedGun);

        Game.Click("FLARE GUN");
        Game.Click("DETAILS");
        Game.UntilText("UPGRADES", 3f);
        Game.Seconds(0.5f);
        Corvanth.Upgrades.UpgradesMenuView upgrades = Corvanth.Upgrades.UpgradesMenu.instance!.view!;
        Label now = upgrades.upgradeFields[0].amount;
        // At level 0 the value the gun has now must be below the fully upgraded one, which shows
        // that the two screens really give different figures.
        Assert.True(int.Parse(now.Text) < int.Parse(damage["MAX ".Length..]), $"{now.Text} against {damage}");
        Assert.StartsWith("TIER 1: 0/", upgrades.fillMeter.Text);
        Assert.Empty(Game.Survey().TextFaults());
    }

    [Fact]
    public void TheGunPanelComesInWithTheChosenGunAndGoesByItsCloseButton()
    {
        OpenMenu();
        Game.Click("WEAPONS");
        Game.UntilText("DETAILS", 3f);
        Game.Click("DETAILS");
        Game.UntilText("UPGRADES", 3f);
        Corvanth.Upgrades.UpgradesMenu menu = Corvanth.Upgrades.UpgradesMenu.instance!;
        Assert.True(menu.rpOpened);
        Assert.True(Game.Shows("EQUIPPED"));

        // Closes only the panel; the upgrades menu stays open, so a click on a gun can bring the
        // panel back. Back, at the end, closes both.
        Game.Click("ClosePanel");
        Game.Seconds(0.5f);
        Assert.False(menu.rpOpened);
        Assert.False(Game.Shows("EQUIPPED"));
        Game.Click("FLARE GUN");
        Game.Seconds(0.5f);
        Assert.True(menu.rpOpened);
        Assert.Equal(WeaponType.FlareGun, menu.currentWeaponSetting!.type);
        Assert.True(Game.Shows("UNLOCK"));
        Assert.Empty(Game.Survey().TextFaults());

        Game.Click("Back");
        Game.Seconds(0.5f);
        Assert.False(Corvanth.Upgrades.UpgradesMenu.IsOpen);
        Assert.False(menu.rpOpened);
    }

    /// <summary>The guns keep clear of the panel while it is out, and spread over the page once it has gone.</summary>
    [Fact]
    public void TheGunGridMakesRoomForThePanelAndTakesThePageBackWhenItCloses()
    {
        OpenMenu();
        Game.Click("WEAPONS");
        Game.UntilText("DETAILS", 3f);
        Game.Click("DETAILS");
        Game.UntilText("UPGRADES", 3f);
        // The rectangles below are measured on screen, so the panel and grid must have finished
        // moving first.
        Game.Seconds(0.6f);
        Rect panel = Scenes.FindNode("UpgradePanel")!.Widget!.ScreenRect;
        // A function and not a stored value, so each call measures the grid afresh. It joins the
        // rectangles of the active icons into one and throws if none is active.
        Rect Cells() =>
            Scenes
                .FindAll<Corvanth.Upgrades.UpgradeIcon>()
                .Where(cell => cell.Node.ActiveInScene)
                .Select(cell => cell.button.ScreenRect)
                .Aggregate((one, other) => one.Union(other));
        Assert.True(Cells().XMax < panel.X, $"The guns {Cells()} run under the panel {panel}");

        Game.Click("ClosePanel");
        Game.Seconds(0.8f);
        // The panel's rectangle was taken while it was out. Once it has gone, the guns must reach
        // past the middle of the space it covered.
        Assert.True(Cells().XMax > panel.Center.X, $"The guns {Cells()} leave the panel's side {panel} empty");
    }

    /// <summary>
    /// Buys every step through the menu, then checks that a further purchase is refused and that
    /// the completion view is shown once, not again when the same gun is reopened.
    /// </summary>
    [Fact]
    public void BuyingTheLastStepShowsTheCompletionViewOnceAndOffersNoFurtherStep()
    {
        OpenMenu();
        Record.points = 1_000_000;
        Record.souls = 10_000;
        Corvanth.Upgrades.UpgradesMenu menu = Corvanth.Upgrades.UpgradesMenu.instance!;
        WeaponType gun = Record.equippedGun;
        WeaponUpgradeSetting setting = Design.GetUpgradeSettings(gun);
        // None stands for no particular gun, and the menu then opens on the equipped one.
        menu.OpenUpgrades(WeaponType.None, true);
        Assert.Equal(gun, menu.currentWeaponSetting!.type);
        WeaponUpgradeData record = Upgrades.localPlayer.Of(gun);
        // The price at the current real level says which currency the step takes. The loop ends
        // only when the record is complete, so the balances set above must cover every step.
        while (!record.IsComplete)
        {
            UpgradeSettings.UpgradePrice price = Design.GetUpgradePrice(record.realLevel);
            if (price.type == UpgradeSettings.UpgradeType.souls)
                menu.BuySoulsButton(setting, price.price);
            else
                menu.BuyCoinsButton(setting, price.price);
        }
        int coins = Record.points;
        menu.BuyCoinsButton(setting, 60);
        Assert.Equal(coins, Record.points);
        Assert.False(menu.view!.UpgradeButtonHolder.Active);

        Game.Seconds(1.2f);
        Assert.True(menu.view.finished.Active);
        Game.Seconds(3f);
        Assert.False(menu.view.finished.Active);
        menu.SetRP(setting, false);
        Game.Seconds(1.5f);
        Assert.False(menu.view.finished.Active);
        Assert.True(Game.Shows("100%"));
    }

    [Fact]
    public void TheUpgradesHeadNamesAGunByItsShopTitle()
    {
        OpenMenu();
        Corvanth.Upgrades.UpgradesMenu menu = Corvanth.Upgrades.UpgradesMenu.instance!;
        menu.OpenUpgrades(WeaponType.None, true);
        menu.SetRP(Design.GetUpgradeSettings(WeaponType.RifleGun), false);
        Game.Seconds(0.5f);
        Assert.Equal("RIFLE", menu.view!.upgradeName.Text);
    }

    /// <summary>
    /// The count must still be 3 shortly after the store opens and 0 some 3 seconds later, so it is
    /// cleared once the cups have flown and not on opening.
    /// </summary>
    [Fact]
    public void CupsWonSinceTheLastVisitFlyOnceAndAreThenCleared()
    {
        OpenMenu();
        Record.cupPoint = 3;
        Game.Click("HEROES");
        Game.Seconds(1.2f);
        Assert.Equal(3, Record.cupPoint);
        Game.Seconds(3f);
        Assert.Equal(0, Record.cupPoint);
    }
}
