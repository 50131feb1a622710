using System.Globalization;
using ArtificialIntelligence.Raycasting;
using ArtificialIntelligence.Sight;

namespace ArtificialIntelligence;

/// <summary>
/// A fighter that the computer controls. It stands, balances, walks and falls apart as the player's fighter does; its
/// commander tells it where to go and whom to fight, and it turns that into the same move flags and jumps that the
/// player's controls give.
/// </summary>
public sealed partial class Bot : Fighter
{
    /// <summary>Units within which the combat target may be shot at.</summary>
    public const float CanShootDistance = 35f;

    /// <summary>A jump of this rate is as high as the player's.</summary>
    private const float FullJumpRate = 3f;

    /// <summary>Seconds in which a second jump only resets the ground sensor.</summary>
    private const float JumpSpacing = 0.5f;

    /// <summary>Seconds that a turn waits for the next.</summary>
    private const float FlipCooldown = 1f;

    /// <summary>Paths are followed only while the game can reach its services.</summary>
    public static bool networkIsGood = true;

    public bool shouldJump;
    public MainCommander? commander;
    public TargetingSystem? targeting;
    public FieldOfView? sight;
    public RaycastObjects? raycastObjects;

    /// <summary>The bot's own name for its path requests.</summary>
    public string identifer = "";

    /// <summary>What the bot tells of its ways, while the game's bot-path debug switch was on when it was made.</summary>
    public sealed class BotDebug
    {
        public bool showPathGizmos;
        public bool showDebugMessages;
    }

    public BotDebug botDebug = new();

    public bool touchGround;
    public bool isPositiveMovement;
    public bool isWalking;
    public bool canFlip = true;
    public float botFlipTime;
    public Sequence? jumpCo;
    public Vector2 groundCheckInitalPos;

    /// <summary>Set by each walking step; a frame without one lets go of the move flags.</summary>
    private bool walkedThisFrame;

    /// <summary>The way the walking step steers in both axes while the jet pack or an anti-gravity zone carries the bot.</summary>
    private Vector2 boostStick;

    protected override Vector2 MoveStick => boostStick;

    /// <summary>A bot's legs go soft on the way up, and land stiff again.</summary>
    protected override float RisingLegSpringFreq => iBalance.midAirSpringFreq;

    protected override void OnCreated()
    {
        base.OnCreated();
        bot = this;
        identifer = Node.Name + "-" + Node.GetHashCode().ToString(CultureInfo.InvariantCulture);
        bool debugPaths = GlobalController.instance.IfExists()?.debugBotPath ?? false;
        botDebug = new BotDebug { showPathGizmos = debugPaths, showDebugMessages = debugPaths };
        commander ??= Node.Get<MainCommander>();
        targeting ??= Node.Get<TargetingSystem>();
        sight ??= Node.Get<FieldOfView>();
        raycastObjects ??= Node.Get<RaycastObjects>();
        current ??= Node.Get<Target>();
        gunPos ??= Node.Get<GunPosition>();
    }

    protected override void AfterAssembly()
    {
        if (groundCol is not null)
            groundCheckInitalPos = groundCol.Node.LocalPosition;
        Subscription();
        if (!UtilitySC.isMenu)
            Run(StartCombatWhenPlayBegins());
    }

    protected override void OnDestroyed()
    {
        Unsubscription();
        base.OnDestroyed();
    }

    /// <summary>Lets go of the move flags unless a walking step asked for them since the last frame.</summary>
    public override void InputHandler()
    {
        // Hits that bypass the bot's own damage step, such as the danger zone's, still kill it.
        if (health <= 0f && !isDead)
            Die(Vector2.Zero, Vector2.Zero, 0f);
        if (!walkedThisFrame || !alive)
        {
            leftPressed = rightPressed = false;
            isWalking = false;
            boostStick = Vector2.Zero;
            walkRate = 1f;
            heading = null;
        }
        FreeAHangingBody();
        JumpPastABlock();
        walkedThisFrame = false;
        // Cleared here and set again by the walking step at the frame's end, for the next physics steps.
        touchGround = false;
    }

    /// <summary>Walks one frame in a direction at walking speed, turning towards it.</summary>
    public void WalkAnimationHandler(Vector2 direction) => WalkAnimationHandler(direction, 1f);

    /// <summary>Walks one frame in a direction at a number of times the walking speed, turning towards it.</summary>
    private void WalkAnimationHandler(Vector2 direction, float rate)
    {
        walkRate = rate;
        if (backingOff > 0f)
            direction = direction with { X = backOffSide };
        if (alive)
        {
            isPositiveMovement = direction.X > 0f;
            isWalking = true;
            boostStick = direction;
            walkedThisFrame = true;
            rightPressed = isPositiveMovement;
            leftPressed = !isPositiveMovement;
            if (isPositiveMovement)
                TurnTo(false);
            else
                TurnTo(true);
        }
        if (botFlipTime > 0f)
        {
            canFlip = false;
            botFlipTime -= Time.Delta;
        }
        else
        {
            canFlip = true;
        }
    }

    /// <summary>
    /// Faces left unless the bot is down or turned less than a second of walking ago, whoever asks: its walk, its
    /// gun's hands or its spawner.
    /// </summary>
    public override void MoveToTheLeft() => TurnTo(true);

    /// <inheritdoc cref="MoveToTheLeft"/>
    public override void MoveToTheRight() => TurnTo(false);

    private void TurnTo(bool left)
    {
        if (!canFlip || !alive)
            return;
        if (left)
            base.MoveToTheLeft();
        else
            base.MoveToTheRight();
        botFlipTime = FlipCooldown;
        canFlip = false;
    }

    /// <summary>Sets a hinge's motor speed, keeping its torque.</summary>
    public static void SetMotorSpeed(HingeJoint joint, float speed) => joint.MotorSpeed = speed;

    /// <summary>Faces left whatever the cooldown, as the tutorial's start asks.</summary>
    public void ForceMovingLeft()
    {
        canFlip = true;
        alive = true;
        TurnTo(true);
    }

    /// <summary>
    /// An aimed jump: as high as the player's at the walking step's rate, and carried along at walking speed
    /// towards the direction's side.
    /// </summary>
    public override void Jump(Vector2 direction, Vector2? target = null, float rate = 1f)
    {
        ResetGroundSensor();
        if (jumpCo is { Running: true })
            return;
        if (isInCamera)
            PlayEffect(AudioManager.instance.IfExists()?.audioFiles.jumpAudio);
        Body chest = iBalance.chestRb;
        float rise = iMove.jumpForce * JumpFactor * jumpSkillRate * rate / FullJumpRate;
        chest.Velocity = new Vector2(MathF.Sign(direction.X) * iMove.horSpeed * smoothMove, rise);
        jumpPressed = true;
        jumpCo = Run(BotJumpTimer());
    }

    private IEnumerable<Wait> BotJumpTimer()
    {
        for (float t = 0f; t < JumpSpacing; t += Time.FixedStep)
        {
            jumping = true;
            yield return Wait.FixedStep;
            if (t >= 0.1f)
                jumpPressed = false;
        }
        jumpPressed = false;
        jumpCo = null;
    }

    /// <summary>Holds the bot until play starts, then starts its fight a second later.</summary>
    private IEnumerable<Wait> StartCombatWhenPlayBegins()
    {
        yield return Wait.Until(() => StaticSettings.IsGameStarted);
        yield return Wait.Seconds(1f);
        Run(OnCombat());
    }
}
