namespace Kettlebrawl.Levels;

/// <summary>
/// Directs a new player's first fight: it waits for the player's fighter, opens the controls one at a time, shows one
/// tip at a time, points the camera and the arrows at the next enemy, counts the two scripted bots' deaths and, at the
/// end or on a skip, starts the first real battle.
/// </summary>
public sealed partial class TutorialMG : Component, IOneOfAKind<TutorialMG>
{
    /// <summary>Seconds between looks for the player's fighter while the scene has none.</summary>
    private const float SearchInterval = 0.5f;

    /// <summary>Health of the first bot, set just after the start, so that a few fists finish it.</summary>
    private const float FirstBotHealth = 500f;

    /// <summary>Camera weights that focus the first bot, the second bot and the player.</summary>
    private const float FirstBotFocus = 10f,
        SecondBotFocus = 20f,
        PlayerFocus = 20f,
        PlayerFocusAtEnd = 10f;

    /// <summary>The tip's pop: up to this scale, then to its rest, in seconds.</summary>
    private const float TipOvershoot = 1.1f,
        TipGrow = 0.3f,
        TipSettle = 0.1f,
        TipShrink = 0.3f;

    public static TutorialMG? instance => OneOfAKind<TutorialMG>.Current;

    public ResultsHandler? handler;
    public CameraGroupSetup? cameraGroup;

    /// <summary>The hand hints for moving, firing and jumping.</summary>
    public Animator? moveAnim,
        fireAnim,
        jumpAnim;

    public bool isBigJump;
    public bool left;
    public bool headshot;
    public bool right;

    /// <summary>Also switches the fire stick to taps only (see <see cref="InputManager"/>).</summary>
    public bool tap;

    public bool leftShoot;
    public bool rightShoot;

    public Label? tipsText;

    public Node? moveAnimHolder,
        fireAnimHolder,
        jumpHolder;

    /// <summary>The last zone, hidden until the second kill.</summary>
    public Node? TriggerKillBoss;

    public Node? firstWall,
        EndWall,
        ArrowFistTarget,
        ArrowFinalTarget,
        ArrowBox,
        RightControl,
        SkipButton,
        powerBoxHolder;

    public InputSelector? selector;
    public Node? playerTranform;
    public Target? playerTarget;
    public Bot? LightingBot,
        LordBot;

    /// <summary>The deaths counted so far, each once.</summary>
    public readonly List<Node> ListKill = [];

    /// <summary>Tips shown so far; names the steps that analytics hears of.</summary>
    public int tutorialStep;

    /// <summary>The highest zone handled so far: a zone that was passed over never runs.</summary>
    public int currentStepIndex = -1;

    public bool isDragShoot;
    public bool isCompleted;
    public bool isPlaying;

    private Tween? tipTween;

    private GameSettingsMenu? Settings => handler.IfExists()?.settingsScript.IfExists();

    private InputManager? PlayerInput => playerTarget.IfExists()?.player.IfExists()?.inputManager;

    protected override void OnActivated()
    {
        Listen(GameEvents.EnterTrigger, EnterTrigger);
        Listen(GameEvents.KillTarget, KillTarget);
        Listen(GameEvents.DisableTrigger, DisableTrigger);
        Listen(GameEvents.DeathTarget, DeathTarget);
    }

    protected override void OnStart()
    {
        tipsText.IfExists()?.Node.Active = false;
        TriggerKillBoss.IfExists()?.Active = false;
        Run(Starting());
    }

    protected override void OnAnimate()
    {
        Push(moveAnim, ("left", left), ("right", right));
        Push(jumpAnim, ("bigjump", isBigJump));
        Push(fireAnim, ("headshot", headshot), ("tap", tap), ("leftShoot", leftShoot), ("rightShoot", rightShoot));
    }

    protected override void OnPause(bool paused) => GA.Event(paused ? "tutorial_user_pause" : "tutorial_user_resume");

    protected override void OnQuit() => GA.Event("tutorial_user_exit");

    private static void Push(Animator? animator, params (string Flag, bool Value)[] flags)
    {
        if (animator.IfExists() is not { Enabled: true, Node.ActiveInScene: true } live)
            return;
        foreach ((string flag, bool value) in flags)
            live.SetFlag(flag, value);
    }

    private IEnumerable<Wait> Starting()
    {
        while (!FindPlayer())
            yield return Wait.Seconds(SearchInterval);

        GA.EnterTutorial();
        GA.Event("tutorial_start");
        playerTarget = HealthDamageManager.instance!.currentPlayerTarg;
        playerTranform = playerTarget!.Node;
        // The camera starts on the player, so that the first steps are seen.
        cameraGroup.IfExists()?.AddTargetCameraPosition(playerTranform);
        Focus(playerTranform, PlayerFocus);
        LockControls(true);
        Settings?.SetControl(0f);
        if (playerTarget.player is { } fighter)
            selector.IfExists()?.SetPlayer(fighter);
        LightingBot.IfExists()?.ForceMovingLeft();
        LordBot.IfExists()?.ForceMovingLeft();

        yield return Wait.Seconds(0.3f);
        LightingBot.IfExists()?.SetPlayerHealth(FirstBotHealth);

        yield return Wait.Seconds(1f);
        OpeningStep();

        yield return Wait.Seconds(1f);
        SkipButton.IfExists()?.Active = true;
    }

    /// <summary>Takes the first fighter of the player kind as the ledger's player, once the ledger stands.</summary>
    private static bool FindPlayer()
    {
        if (HealthDamageManager.instance.IfExists() is not { } ledger)
            return false;
        if (ledger.currentPlayerTarg is not { player: not null })
            ledger.currentPlayerTarg = Scenes.FindAll<Target>().FirstOrDefault(target => target.player.Exists());
        return ledger.currentPlayerTarg is { player: not null };
    }

    private void OpeningStep()
    {
        LockControls(false);
        RightControl.IfExists()?.Active = false;
        jumpHolder.IfExists()?.Active = false;
        ShowController(true);
        ShowMoveHint(toRight: true);
        LockFire(true);
        if (tipsText.IfExists() is { } tip)
        {
            tip.Node.LocalScale = Vector2.Zero;
            tip.Node.Active = true;
        }
        ShowIntro("WELCOME TO KETTLEBRAWL! LET THE BATTLE BEGIN!", true);
        After(1f, TurnOnMusic);
    }

    private void TurnOnMusic() => AudioManager.DisableMusic(false);

    /// <summary>Shows one tip with a pop, or hides it for an empty text. The same text again changes nothing.</summary>
    public void ShowIntro(string text, bool withSound)
    {
        if (tipsText.IfExists() is not { } tip || tip.Text == text)
            return;
        tipTween?.Cancel();
        if (text.Length == 0)
        {
            tip.Text = "";
            tipTween = tip
                .Node.TweenScale(TipOvershoot, TipSettle)
                .Eased(Ease.InOut)
                .Then(() => tipTween = tip.Node.TweenScale(0f, TipShrink).Eased(Ease.InOut));
            return;
        }
        tip.Text = text;
        tipTween = tip
            .Node.TweenScale(TipOvershoot, TipGrow)
            .Eased(Ease.InOut)
            .Then(() => tipTween = tip.Node.TweenScale(1f, TipSettle).Eased(Ease.InOut));
        if (withSound)
            AudioManager.PlayGameStartEffect("tips");
        tutorialStep++;
        GA.TutorialStep($"step{tutorialStep.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    private void LockControls(bool locked)
    {
        if (PlayerInput is { } input)
            input.disableControls = locked;
    }

    private void LockFire(bool locked)
    {
        if (PlayerInput is { } input)
            input.disableFire = locked;
    }

    private void ShowController(bool shown)
    {
        Settings?.ShowController(shown);
        Settings?.SetControl(shown ? 1f : 0f);
    }

    private void Focus(Node? target, float weight)
    {
        if (target.Exists())
            cameraGroup.IfExists()?.SetCameraViewNewTarget(target!, weight);
    }

    private void ShowMoveHint(bool toRight)
    {
        moveAnimHolder.IfExists()?.Active = true;
        (left, right) = (!toRight, toRight);
    }

    private void ShowFireHint(bool tapping, bool dragRight)
    {
        fireAnimHolder.IfExists()?.Active = true;
        (tap, leftShoot, rightShoot) = (tapping, false, dragRight);
    }
}
