namespace Kettlebrawl.Battle;

// The referee: what a death means in each mode, the match board, and the ways out of it.
public sealed partial class HealthDamageManager
{
    /// <summary>Seconds between the deciding death and the end banner of a board mode.</summary>
    private const float BannerDelay = 2f;

    /// <summary>Seconds the end banner shows before the board.</summary>
    private const float BannerTime = 3f;

    /// <summary>Seconds between the deciding death of the after-tutorial battle and its verdict.</summary>
    private const float TutorialVerdictDelay = 2f;

    private static bool Online => Realtime.InRoom;

    /// <summary>A duel against one bot: the bot duel, and the stand-in for an online duel when no one was found.</summary>
    private static bool IsBotDuel =>
        !Online
        && PlayIndex is (int)EventModeData.PlayMode.FaceToFace or (int)EventModeData.PlayMode.PVP
        && !PlayerGlobalSettings.Instance.afterTut;

    /// <summary>Hears of every hit; acts on the deaths among them.</summary>
    public void UpdateHealth(Target targ)
    {
        if (finished || !targ.Exists() || !healthDict.TryGetValue(targ, out Health? entry))
            return;
        if (entry.health > 0f)
        {
            CheckBots(targ);
            return;
        }

        damageAmountKeys.Remove(targ);
        targ.DisableSpotLight();
        healthDict.Remove(targ);
        CheckRevivePlayer(entry);
        if (tutorial)
            GameEvents.KillTarget.Broadcast(targ.Node);

        if (PlayerGlobalSettings.Instance.afterTut && !finished)
        {
            finished = true;
            Run(EndTutGame(targ));
            return;
        }

        if (Online)
            MPCheckWin(targ);
        else if (targ.type == TargetType.Bot)
        {
            if (PlayIndex == (int)EventModeData.PlayMode.Arcade)
                finished = true;
            else if (
                PlayIndex is not (int)EventModeData.PlayMode.TeamV3 and not (int)EventModeData.PlayMode.BattleRoyal
            )
                bots.Remove(targ);
            else
                CheckLastStanding(targ);
        }
        else if (PlayIndex == (int)EventModeData.PlayMode.Arcade)
        {
            GameEvents.ArcadeGameOver.Broadcast();
            finished = true;
        }
        else
            CheckLastStanding(targ);

        CheckBots(targ);
    }

    /// <summary>The free-for-all ends when one stands; a two-fighter battle when either falls.</summary>
    private void CheckLastStanding(Target dead)
    {
        if (finished)
            return;
        if (
            PlayIndex == (int)EventModeData.PlayMode.BattleRoyal
            && healthDict.Values.Count(health => health.health > 0f) <= 1
        )
        {
            finished = true;
            GameEvents.UpdateDeathCamTarget.Broadcast(dead.Node);
            Run(ShowMatchBoard());
            return;
        }
        if (ListPlayerInfo.Count == 2)
        {
            finished = true;
            GameEvents.UpdateDeathCamTarget.Broadcast(dead.Node);
            GameEvents.LosePanel.Broadcast(false);
        }
    }

    /// <summary>Online each peer decides from the deaths it sees: the owner of the dead lost.</summary>
    public void MPCheckWin(Target targ)
    {
        bool mine = targ.Node.Get<NetworkView>() is { IsMine: true };
        (mine ? GameEvents.LosePanel : GameEvents.WinPanel).Broadcast(false);
        finished = true;
    }

    /// <summary>A bot duel is won once no bot is left.</summary>
    public void CheckBots(Target targ)
    {
        if (!IsBotDuel || finished || tutorial || bots.Count > 0)
            return;
        GameEvents.UpdateDeathCamTarget.Broadcast(targ.Node);
        GameEvents.WinPanel.Broadcast(false);
        finished = true;
    }

    private static IEnumerable<Wait> EndTutGame(Target targ)
    {
        GameEvents.UpdateDeathCamTarget.Broadcast(targ.Node);
        yield return Wait.Seconds(TutorialVerdictDelay);
        (targ.bot is not null ? GameEvents.WinPanel : GameEvents.LosePanel).Broadcast(true);
    }

    /// <summary>Pairs: a pair is out when its last member falls.</summary>
    public void CheckDualTeamInfo(PlayerInfo info)
    {
        if (PlayIndex == (int)EventModeData.PlayMode.DualShowdown)
            CheckOtherTeamInfo(info);
        statType.IfExists()?.UpdateStatUI();
    }

    public void CheckOtherTeamInfo(PlayerInfo info)
    {
        if (ListOtherTeam.TryGetValue(info.teamID, out List<PlayerInfo>? pair))
        {
            bool standing = pair.Exists(other => other != info && !other.isDead && other.health is { health: >= 0f });
            if (!standing)
            {
                ListOtherTeam.Remove(info.teamID);
                Run(CheckDestroyPlayerRevive(info.teamID));
                statType.IfExists()?.UpdateStatUI();
            }
        }

        if (info.teamID == ScoreData.PlayerTeam)
        {
            if (PlayerTeamInfo.Exists(other => other != info && !other.isDead && other.health is { health: > 0f }))
                return;
        }
        else if (ListOtherTeam.Count > 0)
            return;

        if (finished)
            return;
        finished = true;
        if (info.health.Exists())
            GameEvents.UpdateDeathCamTarget.Broadcast(info.health.Node);
        Run(ShowMatchBoard());
    }

    /// <summary>A timed mode ends when its clock does.</summary>
    private void WatchMatchTimer()
    {
        if (
            finished
            || ResultsHandler.instance.IfExists() is not { isEnded: true }
            || PlayEvent is not { isUseTimer: true }
        )
            return;
        finished = true;
        if (Person.Player.LocalPlayerInstance.IfExists() is { } local)
            GameEvents.UpdateDeathCamTarget.Broadcast(local);
        Run(ShowMatchBoard());
    }

    /// <summary>The end of a board mode: banner, standings, then the board, once a battle.</summary>
    public IEnumerable<Wait> ShowMatchBoard()
    {
        if (isCheckingEnd)
            yield break;
        isCheckingEnd = true;

        RemoveAllRevivePlayer();
        ResultsHandler.instance.IfExists()?.SetEndGame();
        ShowControls(false);
        if (PlayIndex > (int)EventModeData.PlayMode.Arcade)
            yield return Wait.Seconds(BannerDelay);

        RemoveAllRevivePlayer();
        DeathGameUI.IfExists()?.Active = false;
        ShowEndBanner();
        MultiplayerManager.instance.IfExists()?.GameEnded();
        ShowControls(false);
        AudioManager.instance.IfExists()?.PlayEndBoardAudio();

        switch ((EventModeData.PlayMode)PlayIndex)
        {
            case EventModeData.PlayMode.TeamV3:
                CheckWinTeam();
                foreach (Wait step in RevealBoard(Board3v3))
                    yield return step;
                break;
            case EventModeData.PlayMode.BattleRoyal:
                CheckWinPlayer();
                foreach (Wait step in RevealBoard(BoardBattle))
                    yield return step;
                break;
            case EventModeData.PlayMode.DualShowdown:
                Run(OnCheckDualWinTeam());
                foreach (Wait step in RevealBoard(BoardDual))
                    yield return step;
                break;
            case EventModeData.PlayMode.Arcade:
                yield return Wait.Seconds(BannerDelay);
                HideEndScreens();
                ResultsHandler.instance.IfExists()?.ShowGameOver();
                break;
        }

        if (AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.achievementAudio);
        isMatchEnd = true;
        ShowControls(false);
        DisablePlayers();
    }

    private IEnumerable<Wait> RevealBoard(Node? page)
    {
        yield return Wait.Seconds(BannerTime);
        HideEndScreens();
        ResultBoardUI.IfExists()?.Active = true;
        page.IfExists()?.Active = true;
    }

    private void ShowEndBanner()
    {
        if (GameEndUI.IfExists() is not { } banner)
            return;
        banner.Active = true;
        bool arcade = PlayIndex == (int)EventModeData.PlayMode.Arcade;
        if (banner.Children.Count > ArcadeBanner)
        {
            banner.Children[ArcadeBanner - 1].Active = !arcade;
            banner.Children[ArcadeBanner].Active = arcade;
        }
    }

    private void HideEndScreens()
    {
        DeathGameUI.IfExists()?.Active = false;
        GameEndUI.IfExists()?.Active = false;
    }

    private static void ShowControls(bool show) =>
        ResultsHandler.instance.IfExists()?.settingsScript?.ShowController(show);

    /// <summary>Standings by the win rule of the two team modes.</summary>
    public void CheckWinTeam()
    {
        if (PlayEvent is not { } mode)
            return;
        if (PlayIndex == (int)EventModeData.PlayMode.TeamV3)
        {
            if (mode.TypeIndex == PlayType.DiamondV3)
                Run(CheckWinTeamDiamond());
            else if (mode.TypeIndex == PlayType.KillingV3)
                Run(CheckWinTeamKills());
        }
        else if (PlayIndex == (int)EventModeData.PlayMode.DualShowdown && mode.TypeIndex == PlayType.DualStand)
            Run(OnCheckDualWinTeam());
    }

    /// <summary>Standings by the win rule of the free-for-all.</summary>
    public void CheckWinPlayer()
    {
        if (PlayEvent is not { } mode || PlayIndex != (int)EventModeData.PlayMode.BattleRoyal)
            return;
        switch (mode.TypeIndex)
        {
            case PlayType.KillingV1:
                Run(CheckWinPlayerKill());
                break;
            case PlayType.DiamondV1:
                Run(CheckWinPlayerDiamond());
                break;
            case PlayType.Survivor:
                Run(CheckWinPlayerSurvivor());
                break;
        }
    }

    public void CheckDualWinTeam() => Run(OnCheckDualWinTeam());

    /// <summary>The board's close control: books the result and tells the end director.</summary>
    public void CloseMatchBoard()
    {
        AudioManager.instance.IfExists()?.PlayNextSound();
        if (ListDeadPlayerInfo.Count < ListPlayerInfo.Count)
            localPlayer = GetLocalPlayerInfo();
        localPlayer?.SetExp();
        (localPlayer is { isWin: true } ? GameEvents.WinPanel : GameEvents.LosePanel).Broadcast(true);
        HideEndScreens();
        ResultBoardUI.IfExists()?.Active = false;
    }

    /// <summary>The spectator's way out of a battle still running.</summary>
    public void ExitCurrentGame()
    {
        if (finished)
            return;
        AudioManager.instance.IfExists()?.Click();
        finished = true;
        DisableAllPlayers();
        Run(EndGameInstantly());
    }

    private IEnumerable<Wait> EndGameInstantly()
    {
        GA.Event("exit_instant", PlayEvent?.EventName ?? UtilitySC.SceneName);
        CheckWinPlayer();
        yield return Wait.Seconds(1f);
        CloseMatchBoard();
    }

    public void OnArcadeEnd() => Run(ShowMatchBoard());

    public void SetArcadeExp(bool isWin)
    {
        localPlayer = GetLocalPlayerInfo();
        if (localPlayer is null)
            return;
        localPlayer.isWin = isWin;
        localPlayer.SetExp();
    }

    public static void DisablePlayers()
    {
        foreach (Target fighter in Scenes.FindAll<Target>())
            fighter.Node.Active = false;
    }

    public static void DisableAllPlayers()
    {
        foreach (Health health in Scenes.FindAll<Health>())
            health.Node.Active = false;
    }
}
