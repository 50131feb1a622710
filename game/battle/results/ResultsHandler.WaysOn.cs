namespace Kettlebrawl.Battle;

// The ways on from the results screen: the next battle, a rematch, the menu, or the way out of the game.
public sealed partial class ResultsHandler
{
    private const byte RematchCode = 0;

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
