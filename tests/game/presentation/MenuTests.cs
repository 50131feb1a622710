/*
 * Plays the menu through clicks and keys, and checks both what the screen shows and what the
 * player's record holds afterwards. Tests that need a player with a certain past call Season, edit
 * the record, save it and only then launch, so that the game starts from those values. Tests of
 * what is kept launch a second time and look again. Record asks for the instance at each use, so
 * no test holds on to an object from before a launch.
 */
namespace Kettlebrawl.Tests;

public sealed class MenuTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>The side menu and the skill store hold what they show, with no empty box left under it.</summary>
    [Fact]
    public void TheSideMenuAndTheSkillStoreFitWhatTheyHold()
    {
        Game.LaunchSeasoned();
        Game.Click("Settings");
        Game.Seconds(0.5f);
        Widget side = Scenes.FindAll<Widget>().Single(widget => widget.Node.Name == "SideContent");
        // Y grows upwards, so Min.Y is a lower edge. The gap from the QUIT button down to the end
        // of the content may be 0 to 60; a negative one would mean that the button sticks out.
        // Single also fails if the button is missing or there twice.
        Rect lowest = Game.Survey().Buttons.Where(button => button.Texts.Contains("QUIT")).Single().Rect;
        Assert.InRange(lowest.Min.Y - side.ScreenRect.Min.Y, 0f, 60f);
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);

        Game.Click("SKILL 2");
        Game.Click("QUICK HEAL");
        Game.Seconds(0.5f);
        CharacterStore.SkillStoreSC store = CharacterStore.SkillStoreSC.instance!;
        Rect text = store.skillDesText.ScreenRect;
        // Room for two lines of the description, and the button to equip it just under them.
        Assert.InRange(text.Height, store.skillDesText.FontSize * 2f, store.skillDesText.FontSize * 3f);
        Assert.InRange(text.Min.Y - store.equipedBtn.ScreenRect.Max.Y, 0f, 80f);
        Assert.Empty(Game.Survey().TextFaults());
    }

    [Fact]
    public void AChosenModeIsWhatPlayLeadsToAndItIsKeptAcrossARestart()
    {
        Game.LaunchSeasoned();
        Game.UntilText("LAST STAND");
        Assert.Equal((int)EventModeData.PlayMode.BattleRoyal, Record.playIndex);

        Game.Click("Mode");
        Game.UntilText("GAME MODES", 2f);
        // The first tap claims the new card, which puts 1 into ListEventUnlocked, and the second
        // chooses it. The board closing is the sign that the second tap was taken as a choice.
        Game.Click("GEM RUSH");
        Game.Seconds(0.6f);
        Game.Click("GEM RUSH");
        Game.Until(() => !Game.Shows("GAME MODES"), 2f);
        // playMode holds the same number as the entry in ListEventUnlocked, while playIndex holds
        // the PlayMode value; the two must change together.
        Assert.Equal((1, (int)EventModeData.PlayMode.TeamV3), (Record.playMode, Record.playIndex));
        Assert.Contains(1, Record.ListEventUnlocked);

        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        Assert.Equal((int)EventModeData.PlayMode.TeamV3, Record.playIndex);

        Game.Launch();
        Game.UntilScene(UtilitySC.MenuScene);
        Game.UntilText("GEM RUSH", 5f);
        Assert.Contains(1, Record.ListEventUnlocked);
        Assert.Empty(Game.Survey().TextFaults());
    }

    /// <summary>
    /// In both rows nobody is signed in. The date of the first play must be saved only in the row
    /// whose backend cannot be reached, while the gun and the start time must be there in both.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ANewPlayerWithoutASignInReachesTheMenuAndGetsTheStarterGun(bool reachable, bool dateSaved)
    {
        Game.Season();
        Record.equippedGun = WeaponType.None;
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Game.Launch();
        // The fake goes in after the launch but before the frames that lead to the menu, so it is
        // in place by the time the menu opens.
        BackendClient.Current = new FakeBackend { IsReachable = reachable, IsLoggedIn = false };
        Game.UntilScene(UtilitySC.MenuScene);
        Game.Seconds(1.5f);

        Assert.Equal(WeaponType.GrenadeLauncher, Record.equippedGun);
        Assert.True(UpgradesData.Instance.CheckUnlockWeapon(WeaponType.GrenadeLauncher));
        Assert.Equal(dateSaved, Record.firstPlayDateSaved);
        Assert.True(Preferences.Encrypted.HasKey("GameStartedTimeForUpdate"));
    }

    [Fact]
    public void ATimeScaleLeftSlowByABattleIsRestoredButAPauseIsKept()
    {
        Game.LaunchSeasoned();
        // A slow 0.3 must come back as 1, but 0 is a pause and must stay 0.
        foreach ((float left, float expected) in new[] { (0.3f, 1f), (0f, 0f) })
        {
            Time.Scale = left;
            Game.Load(UtilitySC.MenuScene);
            Assert.Equal(expected, Time.Scale);
        }
        // The scale is static and the last case leaves it at 0, which would freeze whatever runs
        // next.
        Time.Scale = 1f;
    }

    [Fact]
    public void APlayerFreshFromTheTutorialIsAskedForANameOnce()
    {
        Game.Season();
        (Record.isFinishedTut, Record.tutorialsFinished, Record.customMenu) = (false, 2, 4);
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.UntilText("YOUR PROFILE", 3f);
        // The launch must mark the tutorial as finished and move customMenu from 4 to 8, while
        // tutorialsFinished stays 2.
        Assert.Equal((true, 2, 8), (Record.isFinishedTut, Record.tutorialsFinished, Record.customMenu));

        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        // This Escape may close only the profile; it must not also open the question whether to
        // quit.
        Assert.Equal((false, false), (Game.Shows("YOUR PROFILE"), Game.Shows("QUIT?")));
        // The test saves nothing before this second launch, so the game itself must have kept that
        // the question was asked.
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.Seconds(2f);
        Assert.False(Game.Shows("YOUR PROFILE"));
    }

    [Fact]
    public void PlayPressedAtOnceStartsTheModeChosenLastTime()
    {
        Game.Season();
        // Only playMode is set here, not playIndex: the game has to turn mode 2 into FaceToFace by
        // itself. PLAY is then clicked with no wait after the menu scene appears, so this must
        // already work at the first moment.
        Record.playMode = 2;
        Record.ListEventUnlocked.Add(0);
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Game.Launch().UntilScene(UtilitySC.MenuScene);

        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        Assert.Equal((int)EventModeData.PlayMode.FaceToFace, Record.playIndex);
    }

    [Fact]
    public void TheLoadingScreensBackButtonLeadsHomeUntilTheBattleIsChosenAndThenGoes()
    {
        Game.LaunchSeasoned();
        Game.ChooseMode(PlayType.DualStand);
        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        Game.Seconds(0.3f);
        Assert.NotNull(Game.FindButton("Back"));

        // Once loaded is true the battle is chosen and the way back closes. The two frames let the
        // screen follow the flag, and the Escape after them must not stop the battle from coming.
        Game.Until(() => Scenes.FindAll<Launcher>().Single().loaded, 10f);
        Game.Frames(2);
        Assert.Null(Game.FindButton("Back"));
        Game.Press(Key.Escape);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 20f);

        // The second half needs a fresh start, because Back has to be clicked before loaded turns
        // true; hence the short wait below.
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Game.ChooseMode(PlayType.DualStand);
        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        Game.Seconds(0.3f);
        Game.Click("Back");
        Game.UntilScene(UtilitySC.MenuScene, 5f);
    }

    [Fact]
    public void TheLoadingSpinnerTurnsInPlaceInsideItsPanel()
    {
        Game.LaunchSeasoned();
        Game.Click("PLAY");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        Widget footer = Scenes.FindNode("Footer")!.Widget!;
        Widget spinner = footer.Node.Find("Spinner")!.Widget!;
        // The centre is taken once, before the loop, so a slow drift adds up over the 36 frames
        // and is caught even if each single move is tiny.
        Vector2 centre = spinner.ScreenRect.Center;
        for (int i = 0; i < 12; i++)
        {
            Game.Frames(3);
            Rect now = spinner.ScreenRect;
            Assert.True((now.Center - centre).Length() < 1f, $"the spinner wandered from {centre} to {now.Center}");
            Assert.True(
                footer.ScreenRect.Contains(now.Min) && footer.ScreenRect.Contains(now.Max),
                "the spinner left its panel"
            );
        }
    }
}
