/*
 * Checks what a launch does before play begins: which scene it picks, when it wipes the player's
 * data, how it asks for consent, and what it reports. Tests prepare the record or preferences,
 * call Game.Launch and wait for a scene or a text. Launching again on the same data shows what was
 * really stored. Record is looked up at each use, so it follows the current run.
 */
using Newtonsoft.Json.Linq;

namespace Kettlebrawl.Tests;

public sealed class StartUpTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>The modes that start locked, read while the tests are found and before any game starts.</summary>
    public static TheoryData<int> LockedModes =>
        [.. ScoreData.eventData.ListEvents.Where(mode => !mode.isUnlocked).Select(mode => mode.ModeIndex)];

    [Theory]
    [MemberData(nameof(LockedModes))]
    public void WhatOneLaunchWritesIntoTheModesIsGoneAtTheNext(int mode)
    {
        Game.LaunchSeasoned();
        // The change is made to the loaded mode data alone, and a launch must start from fresh
        // data instead of carrying it over.
        ScoreData.eventData.GetEvent(mode)!.isUnlocked = true;
        Game.Launch();
        Assert.False(ScoreData.eventData.GetEvent(mode)!.isUnlocked);
    }

    /// <summary>
    /// A new player (0, 0) has nothing to wipe. Stages (2, 5) and (4, 1) are half-finished
    /// onboarding, which is wiped and begun again, while (4, 2) counts as complete and leads to the
    /// menu.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Tutorial", false)]
    [InlineData(2, 5, "Tutorial", true)]
    [InlineData(4, 1, "Tutorial", true)]
    [InlineData(4, 2, "Menu", false)]
    public void TheOnboardingStagesChooseTheScene(int menuStage, int battleStage, string scene, bool wiped)
    {
        (Record.customMenu, Record.tutorialsFinished) = (menuStage, battleStage);
        // The menu itself closes the onboarding of a player who arrives there straight from the tutorial.
        Record.isFinishedTut = scene == "Menu";
        // A record with no part in onboarding, so its absence afterwards shows that everything was
        // wiped.
        LoadManager.WriteString("/keepsake", "kept");

        Game.Launch().UntilScene(scene);

        Assert.Equal(wiped, !LoadManager.KeyExists("/keepsake"));
        // The wipe takes the login count with it; otherwise this launch has counted one.
        Assert.Equal(wiped ? 0 : 1, Preferences.Encrypted.GetInt("LoginCount"));
        Assert.Equal(scene == "Menu" ? menuStage : 0, Record.customMenu);
        Assert.Single(Scenes.FindAll<GlobalController>());
    }

    /// <summary>A policy that no browser can show is not left unsaid: the panel tells where it is.</summary>
    [Fact]
    public void APolicyThatCannotBeOpenedIsToldWhereItIs()
    {
        Game.AgreesToPrivacy = false;
        Game.Launch().UntilText(GDPR.Title);
        ServiceSettings.Current = ServiceSettings.Current with { PrivacyPolicyAddress = "no-such-policy.html" };
        Game.Seconds(0.3f);
        Game.Click("READ THE POLICY");
        Game.Seconds(0.5f);
        Assert.True(Game.Shows("The policy could not be opened in a browser: no-such-policy.html"), Game.Describe());
        Assert.Empty(Game.Survey().TextFaults());
    }

    /// <summary>
    /// A new player is asked over the title screen, and the start waits for the answer, which is saved at once; the
    /// player is asked again at the next start until agreeing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayerAnswersTheConsentPanelFirst(bool agree)
    {
        Game.AgreesToPrivacy = false;
        List<LogEntry> told = [];
        Game.Logger = told.Add;
        Game.Launch().UntilText(GDPR.Title);
        Game.Seconds(0.3f);
        Assert.Empty(Game.Survey().TextFaults());
        Game.Click("READ THE POLICY");
        // Accepting without ticking "Agree" must do nothing, so three seconds later the start
        // scene is still there.
        Game.Click("ACCEPT");
        Game.Seconds(3f);

        Assert.Equal(StartScene.Name, Scenes.Active.Name);
        Assert.Contains(told, entry => entry.Message.StartsWith("Would open file:") && entry.Message.EndsWith(".html"));
        if (agree)
        {
            Game.Click("Agree");
            Game.Click("ACCEPT");
        }
        else
            Game.Click("DECLINE");
        Game.UntilScene("Tutorial");
        // Read from the stored text instead of the live record, to prove that the answer has been
        // saved by now.
        Assert.Equal(agree, (bool)JObject.Parse(LoadManager.LoadString(PlayerGlobalSettings.DefaultPath))["gdpr"]!);

        Game.Launch();
        // After agreement the title must stay away for the full five seconds; after a refusal it
        // has to appear within them.
        Assert.Equal(!agree, Game.TryUntil(() => Game.Shows(GDPR.Title), 5f));
        if (agree)
            Game.UntilScene("Tutorial");
    }

    [Fact]
    public void AWipeFollowsNoLinkAndLeavesLaterSavesReadable()
    {
        string outside = Directory.CreateDirectory(Path.Combine(Game.DataFolder, "photos")).FullName;
        File.WriteAllText(Path.Combine(outside, "cat"), "precious");
        // With the password changed before the wipe, the points saved after it show that new saves
        // are still readable at the next launch.
        LoadManager.ResetPass("an account");
        // A recursive delete that followed this link would destroy the file outside the player's
        // folder.
        Directory.CreateSymbolicLink(Path.Combine(DataFolder.Player, "link"), outside);
        // Stage 2 is unfinished onboarding, which makes the launch wipe the data.
        Record.customMenu = 2;

        Game.Launch().UntilScene("Tutorial");
        Record.points = 321;
        Game.Launch();

        Assert.Equal(321, Record.points);
        Assert.True(File.Exists(Path.Combine(outside, "cat")));
        Assert.False(Directory.Exists(Path.Combine(DataFolder.Player, "link")));
    }

    [Fact]
    public void AStoredSignInWithoutNetworkSaysSoAndGoesOnOnce()
    {
        (Record.customMenu, Record.tutorialsFinished) = (Onboarding.MenuLearned, Onboarding.TutorialPlayed);
        Preferences.Encrypted.SetInt("GameLoginType", PlayFabPlayer.LOGIN_TYPE_GOOGLE);
        Game.Launch();
        BackendClient.Current = new FakeBackend { IsReachable = false, IsLoggedIn = false };

        Game.UntilScene("Menu");
        Scene menu = Scenes.Active;
        // A second request to choose the scene must not load the menu again, hence the comparison
        // of scene objects below.
        Scenes.Find<SceneSelector>()!.SelectScene();
        Game.Seconds(1);

        Assert.Same(menu, Scenes.Active);
        Assert.True(Game.Shows(SceneSelector.SignInFailedNotice.ToUpperInvariant()));
    }

    [Fact]
    public void VisitsAreReported()
    {
        Game.Launch().UntilScene("Tutorial");
        Game.Launch().UntilScene("Tutorial");
        Runtime.SetFocus(false);
        // 125 minutes away should be reported as "2h5m".
        Game.Calendar.Advance(TimeSpan.FromMinutes(125));
        Runtime.SetFocus(true);

        string[] ids = [.. AnalyticsFile.ReadAll().Select(line => line.Id)];
        Assert.Single(ids, "first_enter_game");
        // Matching the prefix leaves the seconds open, as the two launches need not fall on the
        // same one.
        Assert.Equal(2, ids.Count(id => id.StartsWith("enter_game:2027.03.01_12.00.")));
        Assert.Contains("user_back_times:2", ids);
        Assert.Contains("user_exit:Tutorial", ids);
        // Order matters here: the pause and leave events come before those of the return.
        Assert.Equal(
            [
                "tutorial_user_pause",
                "leave_tutorial",
                "user_leave:0:Tutorial",
                "tutorial_user_resume",
                "user_resume:Tutorial:2h5m",
            ],
            ids[^5..]
        );
    }
}
