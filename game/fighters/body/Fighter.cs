using Corvanth.Interfaces;
using Person.Helpers;

namespace Person;

/// <summary>
/// A ragdoll fighter: a chest body carried above the ground by forces, with a head and eight limbs on hinges. Nothing
/// animates it; it stands because every physics step pulls the chest to its height, and walks because forces kick its
/// legs. The player and the bot are both one of these.
/// </summary>
/// <remarks>
/// A bot drives the body as the player's input step does: each frame it sets <see cref="leftPressed"/> or
/// <see cref="rightPressed"/> (never both), turns with <see cref="MoveToTheLeft"/> and <see cref="MoveToTheRight"/>
/// when it is not aiming, and jumps with <see cref="GoJump"/>. Balance, walking, the speed limit, bridges, trampolines,
/// boosts and falling apart then happen by themselves. A bot overrides <see cref="InputHandler"/> with its own
/// decisions and <see cref="Jump"/> with its aimed jump; it is assembled by <see cref="FighterRig"/> as the player is.
/// </remarks>
public abstract partial class Fighter : Health, IAnimation, IBalance, IMove, Itrampoline
{
    // Set by the rig that builds the body, before the fighter wakes.
    public LegsAnimation legs = null!;
    public IAnimationProperties iAnimation = null!;
    public IBalanceProperties iBalance = null!;
    public IMoveProperties iMove = null!;

    public GunPosition? gunPos;

    /// <summary>The chest, which is the root's own body.</summary>
    public Node chestT = null!;

    /// <summary>Set by a trampoline bounce and by the jet pack; it lets a tilted chest give up its balance.</summary>
    public bool jumping;

    /// <summary>Faces left.</summary>
    public bool flip;

    public bool leftPressed;
    public bool rightPressed;

    /// <summary>A jump is under way or its control is held; the height pull rests meanwhile.</summary>
    public bool jumpPressed;

    public bool canTramp = true;
    public List<HingeJoint> joints = [];
    public bool isTeleporting;
    public BoostCounter? boostCounter;
    public bool isGravityBoost;
    public bool isDjetBoost;
    public bool isOnBrdige;
    public Vector2 originPos;

    /// <summary>The idle brake may act; a landed punch holds it off for a moment.</summary>
    public bool enableStop = true;

    public float stopTimer;

    /// <summary>One jump in the air is allowed, after the head has touched something.</summary>
    public bool canJump;

    public bool isDownBridge;

    /// <summary>Each body's gravity scale at start, by its node's name.</summary>
    public Dictionary<string, float> gravityHash = [];

    public ChildCollision? groundCol;
    public List<Collider> ListBridgeCol = [];
    public Collider? bridgeCol;

    /// <summary>While set, walking loses its extra tenth.</summary>
    public bool touchJump;

    public bool tutorial;
    public Node? headTransform;
    public Node bodyTransform = null!;

    /// <summary>The share of <see cref="IMoveProperties.horSpeed"/> that is walked, in units a second per unit.</summary>
    public float smoothMove = 0.2f;

    public bool isBreakBody;

    /// <summary>The body as it was built: its parts, fists and costume.</summary>
    public FighterRig? rig;

    public override Body? ChestRb => iBalance.chestRb;

    /// <summary>What the fighter looks like.</summary>
    public HeroCostume? costume;

    /// <summary>Facing and the parts that mirror with it.</summary>
    public sealed class IAnimationProperties
    {
        public List<SpriteRenderer> spritesToFlip = [];
        public List<Node> transformToFlip = [];
        public List<SpringBone> springManager = [];
        public List<HingeJoint> elbowJoints = [];
        public float elbowNormalMin;
        public float elbownNormalMax;
        public float elbowFlipMin;
        public float elbowFlipMax;
        public List<HingeJoint> kneeJoints = [];

        /// <summary>Knee limits facing right and facing left, clockwise degrees.</summary>
        public float kneeNormalMin;
        public float kneeNormalMax;
        public float kneeFlipMin;
        public float kneeFlipMax;
    }

    /// <summary>The forces that keep the chest up and upright.</summary>
    public sealed class IBalanceProperties
    {
        public required Body chestRb;

        /// <summary>Units from the ground to the root; also the length of the ground ray.</summary>
        public float desiredHeight = 1f;

        /// <summary>Strength of the height pull.</summary>
        public float pullUpForce = 10f;

        /// <summary>Seconds of chest velocity used to predict the height.</summary>
        public float leadTime = 0.3f;

        public bool isGroundHit;
        public bool maintainHeight = true;
        public bool keepUpRight = true;

        /// <summary>The upright pair's present force, taken each frame from the three below.</summary>
        public float uprightForce = 10f;

        /// <summary>Units along the root's vertical at which the upright pair acts.</summary>
        public float uprightOffset = 1.45f;

        public float additionalUpwardForce = 10f;

        /// <summary>Share of the chest's spin removed per second, from 0 to 1 a step; 0 is none.</summary>
        public float dampenAngularForce;

        public float midAirUpRightForce;
        public float downUpRightForce;
        public float standUpRightForce;

        /// <summary>Frequency given to every leg spring, per second; while rising in the air, a bot's take the next.</summary>
        public float downSpringFreq;

        /// <summary>Frequency given to a bot's leg springs while it rises in the air, so that its legs give.</summary>
        public float midAirSpringFreq = 1f;
    }

    /// <summary>Walking and jumping.</summary>
    public sealed class IMoveProperties
    {
        public List<SpringJoint> legsSJ = [];

        /// <summary>Units a second removed per step by the idle brake and by the speed limit.</summary>
        public float stopVel;

        /// <summary>Walking speed before <see cref="smoothMove"/>.</summary>
        public float horSpeed;

        /// <summary>Units a second above which the chest is slowed.</summary>
        public float maxVelX;

        /// <summary>Upward speed of a jump, before its factor, in units a second.</summary>
        public float jumpForce;

        public float sideJumpVel;
        public float originJump;
        public float originSpeed;
        public float originSideVel;

        public void SetOriginData()
        {
            originJump = jumpForce;
            originSpeed = horSpeed;
            originSideVel = sideJumpVel;
        }

        /// <summary>Gives back the jump and the speeds taken at creation.</summary>
        public void ResetMoveData()
        {
            jumpForce = originJump;
            horSpeed = originSpeed;
            sideJumpVel = originSideVel;
        }

        /// <summary>Takes away walking, jumping and braking.</summary>
        public void DisableMove()
        {
            jumpForce = horSpeed = stopVel = sideJumpVel = 0f;
        }
    }
}
