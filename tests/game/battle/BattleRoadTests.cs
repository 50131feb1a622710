/*
 * Drives whole battles through the real scenes and checks how they end. A test calls Enter, takes
 * the player's numbers with Before, then forces the outcome with Fell, Gems and RunOutTheClock.
 * The closing screens follow in a fixed order: CloseBoard in the modes that have a board, then
 * Results, which ends in the menu. CheckSaved comes last, since it launches the game again and
 * compares the record with the numbers taken earlier. The fighters and the ledger are looked up
 * through static instances, so they are to be read only while a battle stands.
 */
using System.Runtime.CompilerServices;

namespace Kettlebrawl.Tests;

/// <summary>
/// Each offline mode played from the loading scene to the menu, won and lost. The fighters are the real ones; the
/// outcome is forced by hits booked and dealt the way every weapon deals them, and by gems taken as a pickup gives
/// them, so that each battle ends the same way every time.
/// </summary>
public sealed class BattleRoadTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>
    /// Builds a new list at each read, so a loop over it is not disturbed when a kill changes the
    /// ledger. Two reads may differ; hold the list where the same fighter is needed twice.
    /// </summary>
    private static List<Target> Rivals => [.. Ledger.healthDict.Keys.Where(target => target.teamID != Local.teamID)];

    private static List<Target> Mates =>
        [.. Ledger.healthDict.Keys.Where(target => target.teamID == Local.teamID && target != Local)];

    /// <summary>
    /// A mapIndex of -1 asks for no particular map, so a test here must not lean on the layout of
    /// one.
    /// </summary>
    private void Enter(EventModeData.PlayMode mode, int modeIndex)
    {
        Game.LaunchSeasoned().LoadBattle(mode, modeIndex, mapIndex: -1).UntilFight();
        Game.Seconds(0.5f);
    }

    /// <summary>A lethal hit from <paramref name="killer"/>, booked and then taken.</summary>
    private void Fell(Target? killer, Target victim)
    {
        // Frames pass only when the blow reports that it felled the victim.
        if (Blows.Fell(killer, victim))
            Game.Frames(2);
    }

    /// <summary>
    /// Gives the gems one at a time, as the call takes no amount.
    /// </summary>
    private void Gems(Target fighter, int count)
    {
        for (int i = 0; i < count; i++)
            fighter.UpdateDiamond(true);
    }

    /// <summary>
    /// Puts the clock at its full game time instead of waiting for it. Call it after the kills or
    /// gems that decide the battle, for nothing done later is meant to count.
    /// </summary>
    private static void RunOutTheClock()
    {
        ResultsHandler clock = ResultsHandler.instance!;
        clock.time = clock.gametime;
    }

    /// <summary>The board of a board mode, then its close control.</summary>
    private void CloseBoard()
    {
        Game.UntilText("CONTINUE", 40f);
        Game.Click("Continue");
    }

    private void Results(bool won)
    {
        Game.UntilText("HOME", 40f);
        // The verdict is read a moment after the button's text shows, and before the click that
        // leaves the screen.
        Game.Seconds(1.5f);
        Assert.True(Game.Shows(won ? "VICTORY!" : "DEFEAT"), Game.Describe());
        Game.Click("Home");
        Game.UntilScene(UtilitySC.MenuScene, 20f);
    }

    /// <summary>The battle was counted, its experience paid and, on a board won, its cups, all of it kept on disk.</summary>
    private void CheckSaved((int games, float experience, int cups) before, bool won, bool board)
    {
        Game.Launch();
        Game.UntilScene(UtilitySC.MenuScene, 30f);
        // A battle adds one however many rounds it had, so a duel of two rounds adds one as well.
        Assert.Equal(before.games + 1, Record.totalGame);
        if (!board)
            return;
        // A lost board may pay nothing but must not take experience away; cups are compared only
        // after a win.
        Assert.True(won ? Experience() > before.experience : Experience() >= before.experience);
        if (won)
            Assert.True(HeroTypeHelper.LoadHero(Record.selectedType).score > before.cups);
    }

    /// <summary>
    /// Folds level and experience into one number that still grows when a new level starts the
    /// experience over: level 2 with 50 gives 200050, more than level 1 with 900, which gives
    /// 100900. The order holds while exp stays below 100000.
    /// </summary>
    private static float Experience() => Record.level * 100000f + Record.exp;

    /// <summary>
    /// Taken after Enter and before the first forced blow, so that the battle being played is not
    /// yet in the count.
    /// </summary>
    private static (int games, float experience, int cups) Before() =>
        (Record.totalGame, Experience(), HeroTypeHelper.LoadHero(Record.selectedType).score);

    /// <summary>
    /// The same side wins both rounds, so the second one settles the duel. There is no board here:
    /// the verdict comes straight after.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABotDuelTakesTwoRounds(bool win)
    {
        Enter(EventModeData.PlayMode.FaceToFace, 2);
        var before = Before();
        for (int round = 1; round <= 2; round++)
        {
            if (round == 2)
            {
                Game.UntilScene(UtilitySC.LoadScene, 20f);
                // Slot 1 counts the rounds won and slot 2 those lost, so after the first round the
                // slot of the chosen outcome holds 1.
                Assert.Equal(1, Record.matchData[win ? 1 : 2]);
                // The battle scene has to be back before the ledger is asked, because its instance
                // may be null between rounds.
                Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
                Game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);
            }
            Target bot = Rivals.Single();
            if (win)
                Fell(Local, bot);
            else
                Fell(bot, Local);
        }
        Results(win);
        CheckSaved(before, win, board: false);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(6, true)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(7, false)]
    public void TheFreeForAllEndsOnItsBoard(int modeIndex, bool win)
    {
        Enter(EventModeData.PlayMode.BattleRoyal, modeIndex);
        var before = Before();
        // Held once, so that rivals[0] stays the same fighter through all the kills below.
        List<Target> rivals = Rivals;
        switch (modeIndex)
        {
            case 0 when win:
                foreach (Target rival in rivals)
                    Fell(Local, rival);
                break;
            // The player falls first, then the killer fells the rest and is the last one standing.
            // No clock is needed in this mode.
            case 0:
                Fell(rivals[0], Local);
                foreach (Target rival in rivals.Skip(1))
                    Fell(rivals[0], rival);
                break;
            // Gems decide here. For a loss three rivals get five each and the player none, which
            // puts three fighters ahead of him.
            case 6:
                if (win)
                    Gems(Local, 5);
                else
                    foreach (Target rival in rivals.Take(3))
                        Gems(rival, 5);
                RunOutTheClock();
                break;
            // Kills decide here: three for the player to win, or one against him to lose, and then
            // the time is up.
            case 7:
                if (win)
                    foreach (Target rival in rivals.Take(3))
                        Fell(Local, rival);
                else
                    Fell(rivals[0], Local);
                RunOutTheClock();
                break;
        }
        CloseBoard();
        Results(win);
        CheckSaved(before, win, board: true);
    }

    [Fact]
    public void AFinishedBattleLeavesNothingOfItselfAliveOnceTheMenuIsBack()
    {
        (WeakReference scene, WeakReference player, WeakReference bot) = WinABattleAndGoHome();
        // An object with a finalizer is freed only by a collection after that finalizer has run,
        // and may have kept others alive until then, hence several rounds.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, "the battle's scene");
        Assert.False(player.IsAlive, "the player");
        Assert.False(bot.IsAlive, "a bot");
    }

    /// <summary>
    /// Wins a battle and goes back to the menu, keeping only weak holds on its scene and two of its fighters: played
    /// apart so that no local of the test itself keeps them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference Scene, WeakReference Player, WeakReference Bot) WinABattleAndGoHome()
    {
        Enter(EventModeData.PlayMode.BattleRoyal, 0);
        // Only the weak references leave this method; the scene, the node and the list of rivals
        // are held by its own frame alone and go with it.
        var held = (
            new WeakReference(Scenes.Active),
            new WeakReference(Player.LocalPlayerInstance!),
            new WeakReference(Rivals[0])
        );
        foreach (Target rival in Rivals)
            Fell(Local, rival);
        CloseBoard();
        Results(won: true);
        Game.Seconds(1f);
        return held;
    }

    /// <summary>
    /// Mode 1 is decided by three gems and mode 4 by a single kill, given to the player or to a
    /// rival. The clock runs out right after, before a fallen fighter's return can matter.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(4, false)]
    public void ATeamBattleEndsWithTheClock(int modeIndex, bool win)
    {
        Enter(EventModeData.PlayMode.TeamV3, modeIndex);
        var before = Before();
        Target rival = Rivals[0];
        if (modeIndex == 1)
            Gems(win ? Local : rival, 3);
        else if (win)
            Fell(Local, rival);
        else
            Fell(rival, Local);
        RunOutTheClock();
        CloseBoard();
        Results(win);
        CheckSaved(before, win, board: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PairsEndWhenOnlyOnePairStands(bool win)
    {
        Enter(EventModeData.PlayMode.DualShowdown, 5);
        var before = Before();
        if (win)
            foreach (Target rival in Rivals)
                Fell(Local, rival);
        else
        {
            // One rival fells the player's mate and then the player. The test touches no other
            // pair, yet expects the board, so the loss hangs on the player's own pair being out.
            Target rival = Rivals[0];
            Fell(rival, Mates.Single());
            Fell(rival, Local);
        }
        CloseBoard();
        Results(win);
        CheckSaved(before, win, board: true);
    }

    [Fact]
    public void AFallenTeamFighterComesBackUnderItsRecord()
    {
        Enter(EventModeData.PlayMode.TeamV3, 4);
        // Taken before the first death and kept to the end: the same record must show both deaths,
        // whichever target the player has by then.
        HealthDamageManager.PlayerInfo local = Ledger.GetLocalPlayerInfo()!;
        Target rival = Rivals[0];
        Fell(rival, Local);
        Assert.True(local.isDead);
        Assert.Equal(1, Ledger.GetPlayerInfo(rival)!.killCount);

        Game.Until(() => !local.isDead, 10f);
        Game.Seconds(0.5f);
        Assert.Equal(1, local.deathCount);
        Assert.Contains(local.health!.current!, Ledger.healthDict.Keys);
        // The victim is taken from the record's health, which the line above has shown to be in
        // the ledger after the return.
        Fell(rival, local.health.current!);
        Assert.Equal(2, local.deathCount);
        Assert.Equal(2, Ledger.GetPlayerInfo(rival)!.killCount);
    }
}
