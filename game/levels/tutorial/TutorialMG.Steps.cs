/*
 * Moves the tutorial along in answer to events: EnterTrigger picks a step by zone index,
 * KillTarget picks one by the number of distinct deaths, and the steps set the tip, hints, arrows,
 * camera and control locks. A step that needs a pause hands its second half to After. The fields
 * currentStepIndex, ListKill, isDragShoot, isCompleted and isPlaying are shared between the steps
 * and keep a stage from running twice. The second kill leads to the last zone being switched on;
 * that zone and the skip button both end in OnEndTrigger, which runs OnWinTutorial and, through
 * it, PlayFirstBattle.
 */
namespace Kettlebrawl.Levels;

// The zones along the course, the two kills, and the way into the first battle.
public sealed partial class TutorialMG
{
    /// <summary>Zone indexes, in course order.</summary>
    public const int StartShooting = 0,
        Jump = 1,
        JumpDone = 2,
        DragShoot = 3,
        CloseToEndTarget = 4,
        End = 5;

    /// <summary>Seconds between a kill and the controls coming back.</summary>
    private const float KillPause = 2f;

    /// <summary>The event of the first board entry, which the first battle opens.</summary>
    private const int SurvivorEvent = 0,
        TeamEvent = 1;

    /// <summary>
    /// Runs a zone's step only when its index is above the highest handled so far. The count starts
    /// at -1, so zone 0 passes; once 3 has run, walking back into 2 returns early, and JumpDone
    /// cannot lock the fire that DragShoot opened.
    /// </summary>
    private void EnterTrigger(int index)
    {
        if (index <= currentStepIndex)
            return;
        // Set whether or not a case matches: an index above 5 would run nothing and still shut out
        // zones 0 to 5.
        currentStepIndex = index;
        switch (index)
        {
            case StartShooting:
                OnStartShooting();
                break;
            case Jump:
                TriggerJump();
                break;
            case JumpDone:
                CloseTriggerJump();
                break;
            case DragShoot:
                OnDragShoot();
                break;
            case CloseToEndTarget:
                OnCloseToKillEndTarget();
                break;
            case End:
                OnEndTrigger();
                break;
        }
    }

    private void OnStartShooting()
    {
        ShowIntro("USE YOUR RIGHT HAND TO PERFORM AN ATTACK", false);
        ArrowFistTarget.IfExists()?.Active = true;
        if (LightingBot.IfExists() is { } bot)
        {
            cameraGroup.IfExists()?.AddTargetCameraPosition(bot.Node);
            Focus(bot.Node, FirstBotFocus);
        }
        moveAnimHolder.IfExists()?.Active = false;
        LockFire(false);
        RightControl.IfExists()?.Active = true;
        ShowFireHint(tapping: false, dragRight: true);
        After(0.2f, OnSetDrag);
    }

    private void OnSetDrag() => ShowFireHint(tapping: false, dragRight: true);

    private void TriggerJump()
    {
        jumpHolder.IfExists()?.Active = true;
        ShowMoveHint(toRight: true);
    }

    /// <summary>
    /// Fire stays locked from here until OnDragShoot opens it again at the next zone.
    /// </summary>
    private void CloseTriggerJump()
    {
        jumpHolder.IfExists()?.Active = false;
        LockFire(true);
    }

    private void OnDragShoot()
    {
        if (isDragShoot)
            return;
        isDragShoot = true;
        ArrowBox.IfExists()?.Active = true;
        ShowIntro("DESTROY THE POWER BOX AND PICK UP THE ENERGY", false);
        LockFire(false);
        jumpHolder.IfExists()?.Active = false;
        moveAnimHolder.IfExists()?.Active = false;
        // Setting tap does more than change the hint: it also limits the fire stick to taps.
        ShowFireHint(tapping: true, dragRight: false);
        After(0.2f, OnSetTapShoot);
    }

    private void OnSetTapShoot() => ShowFireHint(tapping: true, dragRight: false);

    private void OnCloseToKillEndTarget()
    {
        // Quick shots reach far: a player who has felled the last enemy already has nothing left to be shown here.
        if (ListKill.Count >= 2)
            return;
        ArrowFinalTarget.IfExists()?.Active = true;
        ShowIntro("THE POWER HAS BEEN ENHANCED, CONTINUE TO ATTACK ENEMIES", true);
        if (LordBot.IfExists() is { } bot)
        {
            cameraGroup.IfExists()?.AddTargetCameraPosition(bot.Node);
            Focus(bot.Node, SecondBotFocus);
        }
        // Controls are gone for only 0.1 seconds; StartToKillEndTarget gives them back, so the two
        // must stay paired.
        ShowController(false);
        LockControls(true);
        After(0.1f, StartToKillEndTarget);
    }

    private void StartToKillEndTarget()
    {
        ShowController(true);
        LockControls(false);
        jumpHolder.IfExists()?.Active = false;
        moveAnimHolder.IfExists()?.Active = false;
        ShowFireHint(tapping: true, dragRight: false);
    }

    private void OnEndTrigger()
    {
        if (isCompleted)
            return;
        isCompleted = true;
        SkipButton.IfExists()?.Active = false;
        Run(OnWinTutorial());
    }

    /// <summary>
    /// The number of deaths picks the step, not which node died. A node reported twice counts once,
    /// and a third distinct death is listed but starts nothing.
    /// </summary>
    private void KillTarget(Node dead)
    {
        if (ListKill.Contains(dead))
            return;
        ListKill.Add(dead);
        if (ListKill.Count == 1)
            OnFirstKill();
        else if (ListKill.Count == 2)
            OnSecondKill();
    }

    /// <summary>
    /// The wall opens at once, but the player stays locked for KillPause, 2 seconds, until
    /// OnKillFirstTarget returns the controls and the camera focus.
    /// </summary>
    private void OnFirstKill()
    {
        ArrowFistTarget.IfExists()?.Active = false;
        fireAnimHolder.IfExists()?.Active = false;
        firstWall.IfExists()?.Active = false;
        LockControls(true);
        ShowController(false);
        Focus(LightingBot.IfExists()?.Node, 0f);
        ShowIntro("AMAZING! COMPLETE THE TUTORIAL TO GET UNLOCKED WEAPONS", false);
        After(KillPause, OnKillFirstTarget);
    }

    private void OnKillFirstTarget()
    {
        Focus(LightingBot.IfExists()?.Node, 0f);
        Focus(playerTranform, PlayerFocus);
        firstWall.IfExists()?.Active = false;
        ShowController(true);
        ShowMoveHint(toRight: true);
        LockControls(false);
    }

    /// <summary>
    /// Any focus weight LordBot was given lasts through the pause; OnKillBoss drops it to 0 after 2
    /// seconds.
    /// </summary>
    private void OnSecondKill()
    {
        ArrowFinalTarget.IfExists()?.Active = false;
        ShowController(false);
        LockControls(true);
        Focus(LightingBot.IfExists()?.Node, 0f);
        ShowIntro("HOLD THE DEVICE AND PLAY WITH BOTH OF YOUR HANDS!", false);
        After(KillPause, OnKillBoss);
    }

    private void OnKillBoss()
    {
        Focus(LordBot.IfExists()?.Node, 0f);
        Focus(playerTranform, PlayerFocusAtEnd);
        ShowController(true);
        // OnStart hid this zone, so until now the End step could be reached only by skipping.
        TriggerKillBoss.IfExists()?.Active = true;
        ShowMoveHint(toRight: true);
        EndWall.IfExists()?.Active = false;
        LockControls(false);
        LockFire(false);
        fireAnimHolder.IfExists()?.Active = false;
    }

    /// <summary>
    /// The zone stays active for half a second after entry; a second entry in that time is stopped
    /// by the index check in EnterTrigger.
    /// </summary>
    private void DisableTrigger(Node trigger) => After(0.5f, () => trigger.IfExists()?.Active = false);

    private void DeathTarget(Node dead)
    {
        if (dead.Exists() && dead.Name.Contains("box", StringComparison.OrdinalIgnoreCase))
            fireAnimHolder.IfExists()?.Active = false;
    }

    /// <summary>
    /// Clears the stage in two beats: fighter, tip and hints first, bots and power box a second
    /// later, then the battle after one more second.
    /// </summary>
    private IEnumerable<Wait> OnWinTutorial()
    {
        // An empty text shrinks the tip away without counting as a tutorial step.
        ShowIntro("", false);
        playerTranform.IfExists()?.Active = false;
        GA.TutorialComplete();
        LockControls(true);
        ShowController(false);
        // With the fighter gone, no hint has anything left to teach.
        foreach (Node? hint in new[] { moveAnimHolder, jumpHolder, fireAnimHolder })
            hint.IfExists()?.Active = false;
        yield return Wait.Seconds(1f);
        LightingBot.IfExists()?.Node.Active = false;
        LordBot.IfExists()?.Node.Active = false;
        powerBoxHolder.IfExists()?.Active = false;
        yield return Wait.Seconds(1f);
        Play1V9();
    }

    /// <summary>Starts the first real battle: the last survivor against nine bots, with the grenade launcher.</summary>
    public void Play1V9() => PlayFirstBattle("tutorial_1v9", EventModeData.PlayMode.BattleRoyal, 0, SurvivorEvent);

    /// <summary>The same with the team battle; nothing in the game calls it.</summary>
    public void Play3V3() => PlayFirstBattle("tutorial_3v3", EventModeData.PlayMode.TeamV3, 1, TeamEvent);

    /// <summary>
    /// The isPlaying check lets only the first call through. Gun and mode are recorded before the
    /// handler moves on, so they are already in place when Next runs.
    /// </summary>
    private void PlayFirstBattle(string analytics, EventModeData.PlayMode mode, int boardMode, int unlockedEvent)
    {
        if (isPlaying)
            return;
        GA.Event(analytics);
        isPlaying = true;
        Record.equippedGun = WeaponType.GrenadeLauncher;
        AudioManager.instance.IfExists()?.PlayNextSound();
        Record.playIndex = (int)mode;
        Record.playMode = boardMode;
        StopSequences();
        handler.IfExists()?.Next();
        Record.ListEventUnlocked.Add(unlockedEvent);
    }

    /// <summary>Ends the tutorial at once by the same road as its last zone.</summary>
    public void SkipTutorial()
    {
        AudioManager.instance.IfExists()?.PlayNextSound();
        LockControls(true);
        ShowController(false);
        // Calls the end step directly, leaving currentStepIndex alone. If the last zone is entered
        // within the 0.1 seconds, isCompleted still lets only one end sequence run.
        After(0.1f, OnEndTrigger);
        // OnEndTrigger hides the button too, but only after the delay; hiding it here closes that
        // gap to a second click.
        SkipButton.IfExists()?.Active = false;
        // The end sequence reports the completion, once, for a skip as for the last zone.
        GA.Event("skip_tutorial");
    }
}
