namespace Kettlebrawl.Battle;

// The middle of the end slide: the next round, or the results screen and the ways on from it.
public sealed partial class ResultsHandler
{
    /// <summary>Wins counted before the ad cadence starts.</summary>
    private const int WinsBeforeAds = 6;

    private const int AdsCadenceReset = 4;

    /// <summary>The results screen's hero, in pixels of the canvas a world unit, when it has no stage to stand on.</summary>
    private const float ModelScale = 28f;

    private const byte RematchCode = 0;

    private static bool IsPlayedAgainstPeople => Record.isFromPvp || Record.isFromPlayWithFriend;

    private void OnSlideMiddle()
    {
        AudioManager.instance.IfExists()?.StopDrums();
        bool nextRound =
            !isLastRound
            && !(hdm.IfExists()?.tutorial ?? false)
            && !otherLeft
            && !Record.afterTut
            && !UtilitySC.isArcadeScene;
        if (nextRound)
        {
            endAnim?.Enabled = false;
            if (Realtime.InRoom && restart is not null)
            {
                // Online the room stays: leaving it through the loading scene could bring another opponent.
                Record.lastLevel = UtilitySC.SceneName;
                restarting = true;
                restart.Node.Active = true;
                return;
            }
            Launcher.nextRound = true;
            Scenes.LoadAsync(UtilitySC.LoadScene);
            return;
        }
        restarting = false;

        SetAds();
        StopSequences();
        if (
            CameraGroupSetup.instance.IfExists() is { } director
            && Person.Player.LocalPlayerInstance.IfExists() is { } local
        )
            director.CheckTargetSameWeight(local);
        foreach (Target fighter in Scenes.FindAll<Target>())
            fighter.Node.Active = false;
        foreach (GunController gun in Scenes.FindAll<GunController>())
            gun.Node.Active = false;
        death.IfExists()?.Active = false;
        HUDCanvas.IfExists()?.Active = false;
        battleScreen.IfExists()?.Active = false;
        gameOverCanvas.IfExists()?.Active = true;
        // The record of a duel has no verdict of its own: the round ledger's is the battle's.
        if (hdm.IfExists()?.GetLocalPlayerInfo() is { } mine)
            mine.isWin = !lose;
        SetResultsNumbers();
        SetCharacter();
        SetStats();
        rankBadge.IfExists()?.EnableState();
    }

    private void SetAds()
    {
        if (UtilitySC.isTutorial)
            return;
        if (Record.winCountForAds < WinsBeforeAds)
        {
            Record.winCountForAds++;
            Record.SaveToDefaultPath(true, true);
        }
        else if (!lose)
            AfterAds();

        if (!lose)
            return;
        Corvanth.Offers.CustomOffer? offers = Corvanth.Offers.CustomOffer.instance.IfExists();
        if (Record.NoAds)
        {
            AfterAds();
            offers?.ResetLose();
        }
        else if (offers is not null && offers.GetLosesCount() is var losses and > 0 && losses % 2 == 0)
        {
            showingAds = true;
            AdsModel.Instance.ShowSponsorWinVideo(() =>
            {
                AfterAds();
                offers.ResetLose();
            });
        }
    }

    private void AfterAds()
    {
        showingAds = false;
        Record.winCountForAds = AdsCadenceReset;
        Record.SaveToDefaultPath(true, true);
    }

    /// <summary>
    /// The pass coins the results screen shows: those that the battle's result booked for the player. A battle that
    /// keeps no record of the player, as an online one, booked none, so it shows none rather than a made-up number.
    /// </summary>
    private void SetResultsNumbers()
    {
        currentPoints = hdm.IfExists()?.GetLocalPlayerInfo()?.coin ?? 0;
        // TODO: the arcade run's reward coins, once the arcade pays them.
    }

    /// <summary>Stands the hero on the results screen, cheering, dancing or shy.</summary>
    private void SetCharacter()
    {
        if (setChar || !CharPos.Exists())
            return;
        setChar = true;
        HeroType hero = Record.selectedType;
        bool underQuests = rankBadge.IfExists()?.questUpdate.IfExists()?.WillCount ?? false;
        float scale = heroStage?.Compose(underQuests) ?? ModelScale;
        HeroSpineController figure = HeroFigure.Place(hero, CharPos, scale);
        CharPos.LocalScale = Vector2.Zero;
        Run(Present());

        IEnumerable<Wait> Present()
        {
            yield return Wait.RealSeconds(0.5f);
            CharPos.TweenScale(1f, 0.35f).Eased(Ease.OutBack);
            if (lose)
                figure.PlayShyAnimationWithVoice(hero);
            else if (Record.GetCurrentObject().isGirl)
                figure.PlayRandomDanceAnimationWithVoice(hero);
            else
                figure.PlayRandomWinAnimationWithVoice(hero);
        }
    }

    /// <summary>The hero's figure by the hero type's name, or by its class's.</summary>
    public static Template? GetCharacter(string heroType, string objType) =>
        Enum.TryParse(heroType, true, out HeroType hero) || Enum.TryParse(objType, true, out hero)
            ? HeroFigure.Of(hero)
            : null;

    private void SetStats()
    {
        PlayFabStats? stats = PlayFabStats.instance;
        Record.totalGame++;
        stats?.IncrementLocalStat(StatName.winStreak, 1, false);
        if (lose)
        {
            if (IsPlayedAgainstPeople)
                GA.PvpLose(Record.winPvP);
            else
                GA.PvBotLose(Record.winCountForBotPower);
        }
        else
        {
            Record.winCountForBotPower++;
            if (IsPlayedAgainstPeople)
            {
                Record.winPvP++;
                GA.PvpWin(Record.winPvP);
            }
            else
                GA.PvBotWin(Record.winCountForBotPower);
            stats?.IncrementLocalStat(StatName.wins, 1, false);
            if (Record.rateFirstTimeShowed && Record.isStarterShowed)
                Record.winCountForStarterPack++;
            Record.SaveToDefaultPath(true, true);
        }
        if (IsPlayedAgainstPeople)
        {
            stats?.IncrementLocalStat(StatName.multiPlay, 1, false);
            GA.PvpPlays(Record.totalGame);
        }
        else
            GA.PvBotPlays(Record.totalGame);
        stats?.UploadAllStats();
        stats?.SetUserAchievementData();
    }

    public void PlayEndSound(bool isWin)
    {
        if (isEndSoundPlayed || AudioManager.instance.IfExists() is not { } audio)
            return;
        isEndSoundPlayed = true;
        if (isWin)
            audio.WinSound();
        else
            audio.LoseSound();
    }

    /// <summary>The results screen's next button. It acts once, whatever the mode.</summary>
    public void Next()
    {
        if (isNext)
            return;
        isNext = true;
        AudioManager.instance.IfExists()?.PlayButtonPlaySound();
        Record.ListHealthResult.Clear();
        GlobalController.instance.IfExists()?.isFromMenu = false;

        if (Record.afterTut)
        {
            FaderToMenu(false);
            return;
        }
        switch (PlayIndex)
        {
            case (int)EventModeData.PlayMode.Arcade:
                if (Record.playArcadeLevel.Key >= ArcadeLevels)
                    FaderToMenu(false);
                else
                    LoadNextBattle();
                return;
            case >= (int)EventModeData.PlayMode.PVP:
                GA.Event("continue_play", ScoreData.eventData.playEventData?.EventName ?? UtilitySC.SceneName);
                LoadNextBattle();
                return;
        }

        Record.matchPoints = 0;
        Record.matchData.Clear();
        if (UtilitySC.isTutorial)
        {
            endAnim?.Enabled = false;
            Run(LoadBattleAfterTut());
            return;
        }
        if (Record.isFromPvp)
        {
            if (!Realtime.InRoom)
                otherLeft = true;
            if (otherLeft)
                LoadNextBattle();
            else
                RequestRematch();
        }
        else
            LoadNextBattle();
        SetUnlock();
    }

    // TODO: the arcade's open levels, once the arcade has levels; until then every arcade run returns to its menu.
    private static int ArcadeLevels => 0;

    private static void LoadNextBattle()
    {
        GA.Event("start_game", PlayIndex, Record.selectedType.ToString());
        LevelManager.isLoadFromMenu = false;
        Scenes.LoadAsync(UtilitySC.LoadScene);
    }

    private static IEnumerable<Wait> LoadBattleAfterTut()
    {
        ScoreData.SetLocalPlayer();
        StaticSettings.GameHasBots = true;
        yield return Wait.Seconds(1f + Rng.Range(0f, 1f));
        Record.afterTut = true;
        Record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        GA.Event("start_game", Record.playIndex, Record.selectedType.ToString());
        Scenes.LoadAsync(UtilitySC.LoadScene);
    }

    /// <summary>After a bot duel the grenade launcher is the player's; it is put in hand only where the hand is empty.</summary>
    private static void SetUnlock()
    {
        UpgradesData.Instance.UnlockWeapon(WeaponType.GrenadeLauncher);
        if (Record.equippedGun == WeaponType.None)
            Record.equippedGun = WeaponType.GrenadeLauncher;
        if (Record.equippedWeaponItem == WeaponItemType.None)
            Record.equippedWeaponItem = WeaponItemType.KnightSword;
    }

    /// <summary>Asks the other peer for another battle; the master names the map.</summary>
    private void RequestRematch()
    {
        string[] scenes = GlobalController.instance.IfExists()?.gameSettings.pvpLevels.SceneNames ?? [];
        int map = -1;
        if (Realtime.IsMaster && scenes.Length > 0)
            map = NextMap(scenes, Array.IndexOf(scenes, UtilitySC.SceneName), Record.pvpPlayedLevels, RandomMaps);
        Realtime.RaiseEvent(RematchCode, Realtime.LocalActor, map);
    }

    private static bool RandomMaps => GlobalController.instance.IfExists()?.gameSettings.pvpLevels.random ?? false;

    /// <summary>The next map of an online series: not one already played, until every map has been.</summary>
    public static int NextMap(string[] scenes, int current, HashSet<int> played, bool random)
    {
        int b = Math.Max(current, 0);
        played.Add(b);
        if (played.Count >= scenes.Length)
        {
            played.Clear();
            played.Add(b);
        }
        if (random && scenes.Length > 1)
        {
            do b = Rng.Range(0, scenes.Length);
            while (played.Contains(b));
        }
        else
            b++;
        return b < scenes.Length ? b : 0;
    }

    private void OnEvent(RoomEvent raised)
    {
        if (raised.Code != RematchCode || raised.Content.Count != 2)
            return;
        int actor = Realtime.InRoom ? raised.Sender.Actor : raised.Content[0];
        if (!readyRestart.Contains(actor))
            readyRestart.Add(actor);
        // The next map is the master's to choose.
        if (raised.Content[1] >= 0 && (!Realtime.InRoom || raised.Sender.IsMaster))
            nextLevel = raised.Content[1];
        string[] scenes = GlobalController.instance.IfExists()?.gameSettings.pvpLevels.SceneNames ?? [];
        if (readyRestart.Count == 2 && nextLevel >= 0 && nextLevel < scenes.Length)
            FadeToLevel(scenes[nextLevel], true, false);
    }

    /// <summary>The results screen's home button.</summary>
    public void ExitGame()
    {
        if (exit)
            return;
        exit = true;
        if (AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotUiMixer(audio.audioFiles.homeButton);
        if (Realtime.InRoom)
        {
            Realtime.CloseRoom();
            Realtime.LeaveRoom();
        }
        FaderToMenu(false);
        GA.Event("exit_finished", !lose, ScoreData.eventData.playEventData?.EventName ?? UtilitySC.SceneName);
        Record.playIndex = -1;
        Record.TryWeapon = WeaponType.None;
    }

    public void FaderToMenu(bool mainCam)
    {
        if (!fader.Exists())
            return;
        fader.FadeToLevel(PlayIndex != (int)EventModeData.PlayMode.Arcade ? UtilitySC.MenuScene : UtilitySC.ArcadeMenu);
    }

    public void FadeToLevel(string levelName, bool multi, bool multiRestart) =>
        fader.IfExists()?.FadeToLevel(levelName, multi, multiRestart);
}
