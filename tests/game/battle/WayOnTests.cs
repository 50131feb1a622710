/*
 * Plays whole trips between the menu, the loading scene and the battles, and checks where the
 * player ends up and what is kept. Start launches the game, writes the mode into the shared record
 * and returns while the loading scene is up, so a test can step in during the load. UntilPlay then
 * waits for the fight, and WinRound ends a duel's round by felling the bot. The checks read the
 * active scene, the record and the names gathered in loads.
 */
namespace Kettlebrawl.Tests;

/// <summary>The ways into a battle and out of it: the loaders, the back button, the next button and the rounds of a duel.</summary>
public sealed class WayOnTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>
    /// Names of the scenes loaded since Start subscribed, in order; the launch itself comes before
    /// that and is not in it.
    /// </summary>
    private readonly List<string> loads = [];

    private void Start(EventModeData.PlayMode mode, int modeIndex, int mapIndex = -1)
    {
        Game.LaunchSeasoned();
        RegisterStandIns();
        Scenes.Loaded.Subscribe(scene => loads.Add(scene.Name));
        // LoadGame is given the mode alone, so the mode's index and the map have to be in the
        // record before the call.
        Record.playIndex = (int)mode;
        Record.playMode = modeIndex;
        Record.mapIndex = mapIndex;
        LevelManager.LoadGame((int)mode);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
    }

    /// <summary>
    /// Call it after the launch, since the names come from GlobalController's settings. A scene
    /// that is registered already keeps its own builder.
    /// </summary>
    private static void RegisterStandIns()
    {
        foreach (string scene in GlobalController.instance!.gameSettings.pvpLevels.SceneNames)
            if (!Scenes.IsRegistered(scene))
                Scenes.Register(scene, StandInArena);
    }

    /// <summary>A map that this build has not drawn yet plays on the first arena's ground.</summary>
    private static void StandInArena(Scene scene)
    {
        MapData map = MapData.Of(MapLoader.BattleScenes.First());
        MapLoader.BuildLevel(scene, map);
        BattleRig.Assemble(scene, map);
    }

    private void UntilPlay()
    {
        // During a load there may be no ledger yet; the pattern is then false and the wait goes
        // on. Having the targets is not enough, as the game must also have started.
        Game.Until(
            () => HealthDamageManager.instance.IfExists() is { allTargets: true } && StaticSettings.IsGameStarted,
            60f
        );
        Game.Seconds(0.3f);
    }

    private void WinRound()
    {
        UntilPlay();
        // Single throws unless exactly one other fighter is there, so this works for duels and not
        // for team battles.
        Target bot = Ledger.healthDict.Keys.Single(target => target != Local);
        Blows.Fell(Local, bot);
    }

    [Fact]
    public void ADuelShownAsRandomDrawsItsMapOnceAMatchAndNextLoadsOnceAndKeepsTheGear()
    {
        Record.equippedGun = WeaponType.AcidGun;
        Start(EventModeData.PlayMode.FaceToFace, 2, mapIndex: 0);
        // Set again after Start, so that the duel begins with this gun whatever the launch left in
        // the record.
        Record.equippedGun = WeaponType.AcidGun;
        WinRound();
        Game.UntilScene(UtilitySC.LoadScene, 20f);
        // The loading scene is active again for the second round, so the last name that is neither
        // loader nor menu is the first round's map.
        string first = loads.Last(name => name != UtilitySC.LoadScene && name != UtilitySC.MenuScene);
        WinRound();
        Game.UntilText("NEXT", 40f);
        Assert.Equal(first, Scenes.Active.Name);

        // Emptied so that the list holds just what the two calls of Next bring about. They must
        // lead to one load, and the extra second leaves time for another to show up.
        loads.Clear();
        ResultsHandler.instance!.Next();
        ResultsHandler.instance.Next();
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.Seconds(1f);
        Assert.Equal([UtilitySC.LoadScene], loads);
        Assert.Equal(WeaponType.AcidGun, Record.equippedGun);
        Assert.True(UpgradesData.Instance.CheckUnlockWeapon(WeaponType.GrenadeLauncher));
        Assert.Empty(Record.matchData);
    }

    [Theory]
    [InlineData(EventModeData.PlayMode.TeamV3, 1)]
    [InlineData(EventModeData.PlayMode.DualShowdown, 5)]
    public void BackLeavesATeamLoadForTheMenuForGood(EventModeData.PlayMode mode, int modeIndex)
    {
        Start(mode, modeIndex);
        Game.Seconds(2.3f);
        Game.Click("Back");
        Game.UntilScene(UtilitySC.MenuScene, 10f);
        // Long enough for a load that was still under way to bring up its arena after all.
        Game.Seconds(8f);
        Assert.Equal(UtilitySC.MenuScene, Scenes.Active.Name);
        Assert.DoesNotContain(loads, name => name.Contains("Arena") || name.Contains("Duel"));
    }

    [Fact]
    public void AnOnlineDuelWithNobodyToMeetIsABotDuelThatStaysOfflineToItsEnd()
    {
        Start(EventModeData.PlayMode.PVP, 3);
        (MissionItem play, MissionItem won) = HeroQuests();
        WinRound();
        Game.UntilScene(UtilitySC.LoadScene, 20f);
        Assert.Equal(1, StaticSettings.botCount);
        WinRound();
        Game.UntilText("NEXT", 40f);
        Game.Seconds(1.5f);
        Assert.False(Realtime.IsConnected);
        Assert.True(Game.Shows("VICTORY!"));
        Assert.Equal(2, Record.matchData[1]);
        Game.Seconds(1f);
        // Two rounds make one match, so both quests move by one and not by two.
        Assert.Equal(1, play.progress);
        Assert.Equal(1, won.progress);
    }

    [Theory]
    [InlineData(EventModeData.PlayMode.PVP, 3, true)]
    [InlineData(EventModeData.PlayMode.FaceToFace, 2, false)]
    public void AnOnlineDuelThatFindsNobodySaysThatTheOpponentIsABotLongEnoughToRead(
        EventModeData.PlayMode mode,
        int modeIndex,
        bool told
    )
    {
        Start(mode, modeIndex);
        Game.Until(() => ScoreData.isSetBot, 10f);
        float shownFor = 0f;
        // Steps a frame at a time and adds a frame's length whenever the notice is on screen; at
        // 60 frames a second, 120 such frames would make 2 seconds. The limit ends the loop if the
        // notice stays up.
        while (Scenes.Active.Name == UtilitySC.LoadScene && shownFor < 10f)
        {
            if (Game.Shows(VersusScreen.BotNotice))
                shownFor += 1f / Time.FramesPerSecond;
            Game.Frames(1);
        }
        if (told)
            Assert.InRange(shownFor, 2f, 6f);
        else
            Assert.Equal(0f, shownFor);
    }

    [Fact]
    public void AnOnlineDuelThatLosesTheNetworkAndItsServerMeetsTheBotThatItsVersusScreenShows()
    {
        Start(EventModeData.PlayMode.PVP, 3);
        // Swapped in once the loading scene is up, so the server is lost during the search and not
        // before it.
        BackendClient.Current = new FakeBackend { IsReachable = false };
        string shown = "";
        while (Scenes.Active.Name == UtilitySC.LoadScene)
        {
            // The versus screen may not be there yet or may be gone again, so the last name read
            // is kept when there is none to read.
            shown = Scenes.FindAll<AvatarManager>().SingleOrDefault()?.enemyIcon?.playerNameText.Text ?? shown;
            Game.Frames(1);
        }
        UntilPlay();

        Assert.Equal(1, StaticSettings.botCount);
        string bot = ScoreData.instance.ListInfoData[ScoreData.EnemyTeam].Single().playerName;
        // The versus screen cuts long names, so the bot's full name is shortened the same way
        // before comparing.
        Assert.Equal(UtilitySC.ShortenPlayerName(bot, Launcher.AvatarIcon.NameLength), shown);
    }

    /// <summary>A play and a win quest of the hero in hand, with quests open.</summary>
    private static (MissionItem play, MissionItem win) HeroQuests()
    {
        Record.isQuestUnlocked = true;
        HeroPassData pass = HeroPassData.CurrentData;
        MissionItem play = pass.ListMission.First(quest => quest.isHeroMission && quest.type == MissionType.Play);
        MissionItem win = pass.ListMission.First(quest => quest.isHeroMission && quest.type == MissionType.Win);
        // Both quests are tied to the selected hero and put back to 0, so a test can expect exact
        // progress whatever the launch had stored.
        foreach (MissionItem quest in (MissionItem[])[play, win])
            (quest.hero, quest.progress, quest.isCompleted, quest.isPremium) = (Record.selectedType, 0, false, false);
        return (play, win);
    }

    [Theory]
    [InlineData("count")]
    [InlineData("countdown")]
    [InlineData("fight")]
    [InlineData("finish")]
    [InlineData("revive")]
    [InlineData("results")]
    public void LeavingAtAnyMomentReturnsToAMenuThatStartsTheNextBattle(string moment)
    {
        Start(EventModeData.PlayMode.TeamV3, 4);
        switch (moment)
        {
            case "count":
                Game.Seconds(2.5f);
                Game.Click("Back");
                break;
            case "countdown":
                Game.UntilText("READY?", 40f);
                Flee();
                break;
            case "fight":
                UntilPlay();
                Game.Seconds(2f);
                Flee();
                break;
            case "finish":
                UntilPlay();
                // Moves the battle's clock to its end, so the player leaves after time is up but
                // before the results are through.
                ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
                Game.Seconds(0.5f);
                Flee();
                break;
            case "revive":
                UntilPlay();
                Target rival = Ledger.healthDict.Keys.First(target => target.teamID != Local.teamID);
                // The player has to fall first, because this case leaves during the countdown to
                // the return.
                Blows.Fell(rival, Local);
                Game.UntilText("BACK IN", 10f);
                Flee();
                break;
            case "results":
                UntilPlay();
                ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
                Game.UntilText("CONTINUE", 40f);
                Game.Click("Continue");
                Game.UntilText("HOME", 40f);
                Game.Click("Home");
                break;
        }
        Game.UntilScene(UtilitySC.MenuScene, 20f);
        Game.Seconds(1f);
        // Wherever the battle was cut off, time has to run at its normal speed and step again, or
        // the next battle would inherit the change.
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.02f, Time.FixedStep, 4);

        Record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        Record.playMode = 2;
        LevelManager.LoadGame(Record.playIndex);
        Game.UntilScene("Duel", 30f);
        UntilPlay();
        // Two fighters and no more: the team battle left behind must not leave any in the new
        // ledger.
        Assert.Equal(2, Ledger.healthDict.Count);
    }

    [Fact]
    public void AKillCountsTowardsItsQuestEvenWhenTheResultsAreLeftAtOnce()
    {
        Start(EventModeData.PlayMode.TeamV3, 4);
        Record.isQuestUnlocked = true;
        MissionItem quest = HeroPassData.CurrentData.ListMission.First(quest =>
            !quest.isHeroMission && quest.type == MissionType.Kill && quest.eventType == PlayType.KillingV3
        );
        // Read before the fight, because the quest may already have progress; the one kill below
        // has to add exactly 1.
        int before = quest.progress;
        UntilPlay();
        Target rival = Ledger.healthDict.Keys.First(target => target.teamID != Local.teamID);
        Blows.Fell(Local, rival);
        ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
        Game.UntilText("CONTINUE", 40f);
        Game.Click("Continue");
        Game.UntilText("HOME", 40f);
        Game.Click("Home");
        Game.UntilScene(UtilitySC.MenuScene, 20f);
        Assert.Equal(before + 1, HeroPassData.CurrentData.GetMission(quest.index)!.progress);
    }

    [Fact]
    public void ATeamBattleBeforeTheTutorialIsDoneTeachesItsRuleOnTheSummerMapWithNoWayBack()
    {
        // Start is not used here: it calls LoadGame itself, and isFinishedTut has to be false
        // before that call.
        Game.LaunchSeasoned();
        RegisterStandIns();
        (Record.isFinishedTut, Record.playIndex, Record.playMode, Record.mapIndex) = (false, 3, 1, 2);
        LevelManager.LoadGame(Record.playIndex);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.Frames(2);
        Assert.True(Game.Shows("Collect the most diamonds with team"));
        Assert.Null(Game.FindButton("Back"));
        // A part of the name is enough for this wait, so the next check makes sure that the arena
        // is the summer one.
        Game.UntilScene("Arena", 30f);
        Assert.Contains("summer", Scenes.Active.Name);
    }

    /// <summary>The settings' way out of a battle.</summary>
    private void Flee()
    {
        Game.Press(Key.Escape);
        // Gives the panel opened by Escape time to come up before its button is clicked.
        Game.Seconds(0.5f);
        Game.Click("Flee");
    }
}
