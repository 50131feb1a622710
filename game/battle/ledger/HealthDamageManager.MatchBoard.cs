/*
 * Ends a match once and takes the player from the last moment of play to the result. The clock, a
 * deciding death or the arcade's end starts ShowMatchBoard, a routine that shows the banner,
 * starts the ranking for the mode, reveals the board and then switches the fighters off.
 * CloseMatchBoard later books experience and broadcasts a win or a loss. ExitCurrentGame is the
 * shorter way: it skips banner and board and closes after one second. The flag finished, shared
 * with the death handling, marks the battle as decided, while isCheckingEnd lets the board
 * sequence run only once.
 */
namespace Kettlebrawl.Battle;

// The end of a board mode: the clock's run-out, the banner, the standings by each mode's win rule, the board and the
// ways off it.
public sealed partial class HealthDamageManager
{
    /// <summary>Seconds between the deciding death and the end banner of a board mode.</summary>
    private const float BannerDelay = 2f;

    /// <summary>Seconds the end banner shows before the board.</summary>
    private const float BannerTime = 3f;

    /// <summary>A timed mode ends when its clock does.</summary>
    private void WatchMatchTimer()
    {
        if (
            finished
            || ResultsHandler.instance.IfExists() is not { isEnded: true }
            || PlayEvent is not { isUseTimer: true }
        )
            return;
        // Set before the routine starts, so that neither the next check of the clock nor a later
        // death, which tests the same flag, begins a second ending.
        finished = true;
        if (Person.Player.LocalPlayerInstance.IfExists() is { } local)
            GameEvents.UpdateDeathCamTarget.Broadcast(local);
        Run(ShowMatchBoard());
    }

    /// <summary>The end of a board mode: banner, standings, then the board, once a battle.</summary>
    public IEnumerable<Wait> ShowMatchBoard()
    {
        // Needed besides finished, because OnArcadeEnd starts this routine without testing or
        // setting that flag.
        if (isCheckingEnd)
            yield break;
        isCheckingEnd = true;

        RemoveAllRevivePlayer();
        ResultsHandler.instance.IfExists()?.SetEndGame();
        ShowControls(false);
        // The comparison is strict, so the arcade shows its banner at once and does its waiting
        // after it.
        if (PlayIndex > (int)EventModeData.PlayMode.Arcade)
            yield return Wait.Seconds(BannerDelay);

        // Catches revive countdowns added during the wait; entries already destroyed are skipped.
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
                // Stepping through the reveal here holds this routine back until the board is up;
                // Run would go straight on and disable the fighters under the banner.
                foreach (Wait step in RevealBoard(Board3v3))
                    yield return step;
                break;
            case EventModeData.PlayMode.BattleRoyal:
                CheckWinPlayer();
                foreach (Wait step in RevealBoard(BoardBattle))
                    yield return step;
                break;
            case EventModeData.PlayMode.DualShowdown:
                // Started directly, so the pairs are ranked whatever the event's TypeIndex;
                // CheckWinTeam would ask for DualStand.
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
        // Reached about five seconds after the start in a board mode above the arcade: two before
        // the banner, three while it shows.
        isMatchEnd = true;
        ShowControls(false);
        DisablePlayers();
    }

    private IEnumerable<Wait> RevealBoard(Node? page)
    {
        // The ranking routines started just before have this time to work before the board
        // appears.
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
        // More than two children means that indexes 1 and 2 both exist; a smaller banner is left
        // as it is.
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
        // Once the dead list is as long as the player list, the record found earlier is kept.
        if (ListDeadPlayerInfo.Count < ListPlayerInfo.Count)
            localPlayer = GetLocalPlayerInfo();
        // With no local record, no experience is booked and the loss panel is broadcast.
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
        // Also ends the watch for unreported deaths, which loops only while this is false.
        finished = true;
        DisableAllPlayers();
        Run(EndGameInstantly());
    }

    private IEnumerable<Wait> EndGameInstantly()
    {
        GA.Event("exit_instant", PlayEvent?.EventName ?? UtilitySC.SceneName);
        // Ranks only in the free-for-all; in other modes it returns at once.
        CheckWinPlayer();
        // Leaves the ranking a second to run before the close reads isWin.
        yield return Wait.Seconds(1f);
        CloseMatchBoard();
    }

    public void OnArcadeEnd() => Run(ShowMatchBoard());

    public void SetArcadeExp(bool isWin)
    {
        // The caller decides the win here, and it must be stored before SetExp runs.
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
