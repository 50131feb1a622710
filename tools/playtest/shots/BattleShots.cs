/*
 * Plays whole battles through a GameDriver and saves pictures to an Album at set moments. Each
 * shot enters a battle, waits for the fight, forces an outcome by felling fighters or by moving
 * the match clock, then waits for text on the screen before it saves. The helpers read the game's
 * static instances, so Local and Rivals may be used only once the battle has set up its fighters.
 * Text is waited for first and a fixed pause follows, so the pictures depend on that order.
 */
namespace Kettlebrawl.Playtest;

/// <summary>A battle's road: the loading screen, the countdown, the fight, the boards, the slide and the results.</summary>
internal static class BattleShots
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static void Enter(GameDriver game, EventModeData.PlayMode mode, int modeIndex) =>
        game.LaunchSeasoned().LoadBattle(mode, modeIndex);

    /// <summary>Starts a battle, fells every rival as soon as the fight begins, and waits for the board.</summary>
    private static void WinAtOnce(GameDriver game, EventModeData.PlayMode mode, int modeIndex)
    {
        Enter(game, mode, modeIndex);
        game.UntilFight();
        foreach (Target rival in Rivals)
            Blows.Fell(Local, rival);
        game.UntilText("CONTINUE", 30f);
    }

    /// <summary>Plays on to the results screen and lets its first counts settle.</summary>
    private static void UntilResults(GameDriver game, float settle = 2.5f)
    {
        game.UntilText("HOME", 30f);
        game.Seconds(settle);
    }

    private static Target Local => Player.LocalPlayerInstance!.Get<Target>()!;

    /// <summary>
    /// Reads the health table anew on each use and copies it into a list, so a loop keeps its
    /// targets even if felling changes the table. Team mates are left out by teamID, which matters
    /// in the team and pairs modes.
    /// </summary>
    private static List<Target> Rivals =>
        [.. HealthDamageManager.instance!.healthDict.Keys.Where(target => target.teamID != Local.teamID)];

    [Shot]
    public static void Survivor(GameDriver game, Album album)
    {
        Enter(game, EventModeData.PlayMode.BattleRoyal, 0);
        game.Seconds(2.5f);
        album.Save("battle-loading");
        game.UntilArena();
        // The pattern is false while the instance is null, so the wait goes on instead of
        // throwing.
        game.Until(() => MultiplayerManager.instance is { isStart: true }, 40f);
        game.UntilText("READY?", 20f);
        game.Seconds(0.3f);
        album.Save("battle-countdown");
        game.UntilFight();
        game.Seconds(6f);
        album.Save("battle-fight");
        // Four rivals fall 0.3 s apart, so the picture comes 2.2 s after the first fall: 4 × 0.3 s
        // and then 1 s.
        foreach (Target rival in Rivals.Take(4))
        {
            Blows.Fell(Local, rival);
            game.Seconds(0.3f);
        }
        game.Seconds(1f);
        album.Save("battle-feed");
        // The striker comes first and the one who falls second, so here the local player goes
        // down.
        Blows.Fell(Rivals[0], Local);
        game.Seconds(1.5f);
        album.Save("battle-spectator");
        game.Click("Leave");
        UntilResults(game);
        album.Save("battle-results-left");
    }

    [Shot]
    public static void SoloBoard(GameDriver game, Album album)
    {
        WinAtOnce(game, EventModeData.PlayMode.BattleRoyal, 0);
        game.Seconds(1f);
        album.Save("battle-board-solo");
        game.Click("Continue");
        game.Seconds(0.5f);
        album.Save("battle-slide");
        UntilResults(game);
        album.Save("battle-results");
    }

    [Shot]
    public static void KnockoutBoard(GameDriver game, Album album)
    {
        const int Mayhem = 7;
        Enter(game, EventModeData.PlayMode.BattleRoyal, Mayhem);
        // Mayhem must index both the loaded mode and this entry, or another event's time is cut.
        // The 20 set here stays below the 40 that the wait for the board allows.
        ScoreData.eventData.ListEvents[Mayhem].playModeTime = 20f;
        game.UntilFight();
        foreach (Target rival in Rivals.Take(3))
            Blows.Fell(Local, rival);
        game.Seconds(0.5f);
        // Rivals may still list the ones just felled, so the striker is picked by health above
        // zero; First throws if nobody is left standing.
        Blows.Fell(Rivals.First(rival => rival.health.health > 0f), Local);
        game.UntilText("CONTINUE", 40f);
        game.Seconds(1f);
        album.Save("battle-board-knockouts");
    }

    [Shot]
    public static void TeamBoard(GameDriver game, Album album)
    {
        Enter(game, EventModeData.PlayMode.TeamV3, 1);
        game.UntilFight();
        game.Seconds(2f);
        album.Save("battle-team");
        for (int i = 0; i < 3; i++)
            Local.UpdateDiamond(true);
        Blows.Fell(Local, Rivals[0]);
        // Puts the clock at the full match length, so the match ends without being played out. The
        // gems and the knockout come before it, while the fight is still on.
        ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
        game.UntilText("MATCH OVER", 20f);
        game.Seconds(0.5f);
        album.Save("battle-end-banner");
        game.UntilText("CONTINUE", 30f);
        game.Seconds(1.5f);
        album.Save("battle-board-team");
        game.Click("Continue");
        UntilResults(game);
        album.Save("battle-results-team");
    }

    [Shot]
    public static void PairsBoard(GameDriver game, Album album)
    {
        WinAtOnce(game, EventModeData.PlayMode.DualShowdown, 5);
        game.Seconds(1.5f);
        album.Save("battle-board-pairs");
    }

    [Shot]
    public static void DuelLost(GameDriver game, Album album)
    {
        Enter(game, EventModeData.PlayMode.FaceToFace, 2);
        for (int round = 0; round < 2; round++)
        {
            game.UntilArena();
            game.UntilText("ROUND", 40f);
            game.Seconds(0.45f);
            album.Save($"battle-round-{round + 1}");
            game.UntilFight();
            Blows.Fell(Rivals[0], Local);
            // Only the first round leads into another. Without waiting for the loading scene, the
            // next pass could take the finished round's arena for the new one.
            if (round == 0)
                game.UntilScene(UtilitySC.LoadScene, 20f);
        }
        UntilResults(game);
        album.Save("battle-results-lost");
    }

    [Shot]
    public static void DuelWon(GameDriver game, Album album)
    {
        Enter(game, EventModeData.PlayMode.FaceToFace, 2);
        for (int round = 0; round < 2; round++)
        {
            game.UntilFight();
            Blows.Fell(Local, Rivals[0]);
            if (round == 0)
                game.UntilScene(UtilitySC.LoadScene, 20f);
        }
        // UntilResults would let 2.5 s go by, but these four pictures fall 0.6, 1.2, 1.8 and 2.4 s
        // after HOME appears.
        game.UntilText("HOME", 30f);
        for (int frame = 0; frame < 4; frame++)
        {
            game.Seconds(0.6f);
            album.Save($"battle-results-won-{frame + 1}");
        }
    }

    [Shot]
    public static void QuestsOnResults(GameDriver game, Album album)
    {
        Enter(game, EventModeData.PlayMode.TeamV3, 1);
        // Written after Enter, so nothing that the launch puts on the record can replace these
        // values.
        Record.isQuestUnlocked = true;
        Record.selectedType = HeroType.TinyKnight;
        game.UntilFight();
        for (int i = 0; i < 4; i++)
            Local.UpdateDiamond(true);
        ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
        game.UntilText("CONTINUE", 30f);
        game.Click("Continue");
        // The shorter settle catches the results 1.8 s after HOME appears; the second picture
        // follows at 3.3 s.
        UntilResults(game, settle: 1.8f);
        album.Save("battle-results-quests-counting");
        game.Seconds(1.5f);
        album.Save("battle-results-quests");
    }
}
