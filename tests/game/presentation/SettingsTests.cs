/*
 * Covers the settings screen in the menu, and the watch that gives up a battle when focus or the
 * network is lost for too long. The menu tests click their way in, compare what is shown with
 * Record, and in one case launch again to see what was kept. The battle tests go through
 * StageBattle and then disturb focus or the backend. A battle given up shows in two places: the NO
 * INTERNET text and a watchAds of 1.
 */
namespace Kettlebrawl.Tests;

public sealed class SettingsTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>The settings stay open while the game signs in; its progress must not cover their lower edge.</summary>
    [Fact]
    public void TheSignInProgressLiesClearOfTheSettings()
    {
        Game.LaunchSeasoned();
        Game.Click("Settings");
        Game.Click("SETTINGS");
        Game.Click("SIGN IN");
        LoginUI login = Scenes.Find<LoginUI>()!;
        AccountPanel account = Scenes.Find<AccountPanel>()!;
        // The dialog has to be open before it is hidden below; otherwise the click could still
        // open it afterwards and spoil the scene that is being set up.
        Game.Until(() => account.dialog.Active, 2f);
        // As once the account has been sent: its dialog goes, the settings stay, and the answer is awaited.
        account.dialog.Active = false;
        login.ShowProgress(0.5f);
        Game.Seconds(0.5f);

        ScreenSurvey survey = Game.Survey();
        Widget settings = Scenes.FindAll<Widget>().Single(widget => widget.Node.Path.EndsWith("SettingsBanner/Banner"));
        Assert.True(login.progress!.Node.ActiveInScene);
        // The text must sit under the progress node itself, so the same words elsewhere on the
        // screen would not satisfy the check.
        Assert.Contains(survey.Texts, text =>
            text.Text == LoginUI.Connecting && text.Label.Node.Path.Contains("SignInProgress")
        );
        Assert.False(login.progress.ScreenRect.Overlaps(settings.ScreenRect), $"{login.progress.ScreenRect}");
        Assert.Empty(survey.TextFaults());
    }

    [Fact]
    public void TheSwitchesAndTheOpponentsAreSavedAndEveryPanelHasAWayBack()
    {
        Game.LaunchSeasoned();
        Game.Click("Settings");
        Game.Click("SETTINGS");
        Game.UntilText("CONTROLS", 2f);

        Game.Click("SOUND");
        Game.Click("MUSIC");
        Game.Click("STICK & KEYS");
        Assert.Equal((false, false, (int)InputType.joyAndButs), (Record.sound, Record.music, Record.controlsType));

        Game.Click("OPPONENTS");
        Game.Seconds(0.5f);
        Rect panel = Scenes.FindNode("Opponents")!.Widget!.ScreenRect;
        foreach (string choice in (string[])["1 VS 1", "1 VS 2", "1 VS 3"])
        {
            Rect button = Game.FindButton(choice)!.Value.Widget.ScreenRect;
            Assert.True(panel.Contains(button.Min) && panel.Contains(button.Max), $"{choice} reaches out of its panel");
        }
        // Another choice is clicked first, so the 1 in gameMode must come from the second click
        // and cannot be a value left from before.
        Game.Click("1 VS 3");
        Game.Click("1 VS 2");
        Assert.Equal(1, Record.gameMode);
        // Letter case tells the two texts apart: the lower-case one reports the choice, while the
        // capitals belong to the button, which must vanish with its panel.
        Assert.True(Game.Shows("1 vs 2"));
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Assert.False(Game.Shows("1 VS 2"));

        // The info panel lies over the settings. Each Escape may close just one layer: the first
        // leaves CONTROLS in sight, and the second closes the settings too.
        Game.Click("INFO");
        Game.UntilText("KETTLEBRAWL", 1f);
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Assert.False(Game.Shows("KETTLEBRAWL"));
        Assert.True(Game.Shows("CONTROLS"));
        Game.Press(Key.Escape);
        Game.Seconds(0.6f);
        Assert.False(Game.Shows("CONTROLS"));

        Game.Launch().UntilScene(UtilitySC.MenuScene);
        // Here 3 is the number of InputType.joyAndButs and 1 that of the choice "1 VS 2", the same
        // values as checked before the restart.
        Assert.Equal((false, false, 3, 1), (Record.sound, Record.music, Record.controlsType, Record.gameMode));
    }

    /// <summary>A computer has no share sheet, so sharing puts the invitation on the clipboard and says just that.</summary>
    [Fact]
    public void ShareCopiesTheInvitationAndSaysSo()
    {
        Game.LaunchSeasoned();
        Game.Click("Settings");
        Game.Click("SETTINGS");
        Game.Click("SHARE");
        Game.Seconds(0.3f);

        Assert.StartsWith(GlobalController.instance.gameSettings.facebookLinkText, Input.Clipboard);
        Assert.True(Game.Shows(GameSettingsMenu.LinkCopiedNotice.ToUpperInvariant()));
        Assert.False(Game.Shows("SHARED SUCCESSFULLY!"));
    }

    [Fact]
    public void EscapeInTheMenuAsksBeforeQuittingAndClosesAnOpenBoardFirst()
    {
        Game.LaunchSeasoned();
        Game.Press(Key.Escape);
        Game.Seconds(0.4f);
        Assert.True(Game.Shows("QUIT?"));
        Game.Press(Key.Escape);
        Game.Seconds(0.4f);
        Assert.False(Game.Shows("QUIT?"));

        Game.Click("Mode");
        Game.UntilText("GAME MODES", 1f);
        Game.Press(Key.Escape);
        Game.Seconds(0.4f);
        // Both texts are checked together because one Escape must do one thing: close the board,
        // without opening the question in the same press.
        Assert.Equal((false, false), (Game.Shows("GAME MODES"), Game.Shows("QUIT?")));
        Assert.False(Runtime.QuitRequested);
    }

    /// <summary>
    /// In the team mode 14 seconds away are forgiven and 16 are not, so the limit lies between
    /// them. The duel against a bot goes on even after 60.
    /// </summary>
    [Theory]
    [InlineData((int)EventModeData.PlayMode.TeamV3, 16, true)]
    [InlineData((int)EventModeData.PlayMode.TeamV3, 14, false)]
    [InlineData((int)EventModeData.PlayMode.FaceToFace, 60, false)]
    public void AnOfflineBattleLeftWithoutFocusTooLongIsGivenUp(int playIndex, int secondsAway, bool given)
    {
        StageBattle(playIndex);
        Runtime.SetFocus(false);
        // The calendar moves while the focus is away and no frames run, so the time away has to be
        // measured by the clock and not by counting frames.
        Game.Calendar.Advance(TimeSpan.FromSeconds(secondsAway));
        Runtime.SetFocus(true);
        Game.Seconds(2.5f);

        Assert.Equal(given, Game.Shows("NO INTERNET"));
        Assert.Equal(given ? 1 : 0, Record.watchAds);
    }

    [Fact]
    public void ANetworkLostForOneLookIsForgivenAndForTwoTheBattleIsGivenUp()
    {
        var backend = new FakeBackend();
        StageBattle((int)EventModeData.PlayMode.BattleRoyal);
        // StageBattle launches the game, so the fake backend is put in only after it.
        BackendClient.Current = backend;

        backend.IsReachable = false;
        // One interval and a second more is enough for one failed look: networkIsGood turns false,
        // but the battle goes on. The good look that follows must clear the count, or the next
        // single failure would already end the battle.
        Game.Seconds(GameSettingsMenu.NetworkCheckSeconds + 1f);
        Assert.False(ArtificialIntelligence.Bot.networkIsGood);
        backend.IsReachable = true;
        Game.Seconds(GameSettingsMenu.NetworkCheckSeconds);
        Assert.True(ArtificialIntelligence.Bot.networkIsGood);
        Assert.False(Game.Shows("NO INTERNET"));

        backend.IsReachable = false;
        // Two intervals make two failed looks in a row. The network then returns before the result
        // is checked, so the battle must stay given up even though the connection is back.
        Game.Seconds(2f * GameSettingsMenu.NetworkCheckSeconds);
        backend.IsReachable = true;
        Game.Seconds(GameSettingsMenu.NetworkCheckSeconds + 2.5f);
        Assert.True(Game.Shows("NO INTERNET"));
        Assert.Equal(1, Record.watchAds);
    }

    /// <summary>
    /// Stages a bare battle for the given mode. The play index is set after the launch and before
    /// the staging, so the results handler and the settings screen find it when they are built.
    /// </summary>
    private void StageBattle(int playIndex)
    {
        Game.LaunchSeasoned();
        Record.playIndex = playIndex;
        Game.Stage(
            scene =>
            {
                scene.Add("Results").Add(new ResultsHandler());
                SettingsScreen.Build(scene.AddCanvas("Battle"), scene.Add("Settings"));
            },
            "Arena_test"
        );
        // Gives the new components their first frames before a test takes away focus or the
        // network.
        Game.Seconds(0.2f);
    }
}
