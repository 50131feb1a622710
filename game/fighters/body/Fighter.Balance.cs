namespace Person;

public abstract partial class Fighter
{
    /// <summary>The height error at which the pull is strongest, in units, and that strength.</summary>
    private const float FullPullError = 1f;
    private const float FullPull = 5f;

    /// <summary>A chest tilted further than this, as the z of its rotation's quaternion, gives up its balance.</summary>
    private const float TiltToFall = 0.5f;

    /// <summary>Below this speed, in units a second, a fighter with no move input is pinned in x.</summary>
    private const float RestingSpeed = 1f;

    public bool HasMoveInput => leftPressed || rightPressed;

    /// <summary>Whether the feet are on something; the chest falls harder while they are.</summary>
    public bool CheckGround()
    {
        if (groundCol is { } sensor && (sensor.touchSide || sensor.touchWalkable))
        {
            touchJump = false;
            if (!isDjetBoost && !isGravityBoost && alive)
                SetGravity(true);
            if (GroundEndsABridgeDrop)
                isDownBridge = false;
            return true;
        }
        // The jet pack, an anti-gravity zone and a dead body keep the gravity that they set.
        if (!isDjetBoost && !isGravityBoost && alive)
            SetGravity(false);
        return false;
    }

    /// <summary>Pulls the chest towards its height above the ground, each step.</summary>
    public void GetHeight()
    {
        if (jumpPressed)
            return;
        bool sensed = CheckGround();
        if (!alive || (!sensed && !MaySinkOntoAFloor))
        {
            if (!sensed)
                iBalance.isGroundHit = false;
            return;
        }
        RayHit? hit = Physics.Ray(
            Node.Position,
            Vector2.Down,
            iBalance.desiredHeight,
            Layers.Walkable,
            triggers: false
        );
        iBalance.isGroundHit = hit is not null;
        if (!iBalance.maintainHeight || hit is not { } ground)
            return;

        Body chest = iBalance.chestRb;
        float target = MathF.Min(ground.Point.Y + iBalance.desiredHeight, TallestUnderARoof());
        float predicted = Node.Position.Y + chest.Velocity.Y * iBalance.leadTime;
        float pull = HeightPull(target - predicted);
        chest.AddImpulse(new Vector2(0f, Time.FixedStep * pull * 2f * iBalance.pullUpForce));
    }

    /// <summary>
    /// The highest that the chest may be pulled with the head still clear of a roof just over it, or infinity with no
    /// roof there. Where a floor and a roof lie closer together than a fighter stands tall, such as a seesaw tipped up
    /// under the slab over it, the pull to full height pressed the head into the roof and clamped the body between the
    /// two too hard to walk out; the fighter stands as tall as fits instead, with its weight on the floor.
    /// </summary>
    private float TallestUnderARoof()
    {
        if (headTransform is not { } head)
            return float.PositiveInfinity;
        RayHit? roof = Physics.Ray(
            head.Position,
            Vector2.Up,
            FighterRig.HeadRadius + RoofLook,
            Layers.Walkable,
            triggers: false
        );
        // A head rises through a bridge's planks.
        if (roof is not { Collider.OneWay: false } hit)
            return float.PositiveInfinity;
        return Node.Position.Y + hit.Distance - FighterRig.HeadRadius - RoofClearance;
    }

    /// <summary>How far over the top of the head a roof is looked for, and how far under it the head is kept, in units.</summary>
    private const float RoofLook = 0.5f;
    private const float RoofClearance = 0.2f;

    /// <summary>
    /// A hard landing folds the legs, and the chest sinks with the ground sensor below it. On thick ground the sensor
    /// sinks into the ground and still feels it; on a floor as thin as a bridge's planks it sinks out below them and
    /// feels nothing, though the feet stand on the planks. Whatever the height ray finds under a chest that is not
    /// rising is then the floor, and the pull stands the fighter up on it.
    /// </summary>
    private bool MaySinkOntoAFloor =>
        !isDownBridge && !isDjetBoost && !isGravityBoost && iBalance.chestRb.Velocity.Y < RisingSpeed;

    /// <summary>The signed strength of the height pull for a height error in units.</summary>
    public static float HeightPull(float error) =>
        MathF.Min(MathF.Abs(error), FullPullError) * FullPull * (error >= 0f ? 1f : -1f);

    /// <summary>A pair of opposed forces above and below the chest that turn it upright.</summary>
    public void KeepUpRight()
    {
        if (!alive)
            return;
        Body chest = iBalance.chestRb;
        if (iBalance.keepUpRight)
        {
            Vector2 up = Node.ToWorldDirection(new Vector2(0f, iBalance.uprightOffset));
            chest.AddForce(new Vector2(0f, iBalance.uprightForce + iBalance.additionalUpwardForce), Node.Position + up);
            chest.AddForce(new Vector2(0f, -iBalance.uprightForce), Node.Position - up);
        }
        if (iBalance.dampenAngularForce > 0f)
            chest.AngularVelocity *= Mathf.Clamp01(1f - Time.FixedStep * iBalance.dampenAngularForce);
    }

    public void MidAirBalance()
    {
        if (!alive)
            return;
        bool grounded = CheckGround();
        bool rising = iBalance.chestRb.Velocity.Y > 0f && !grounded;
        iBalance.uprightForce = rising ? iBalance.midAirUpRightForce : iBalance.downUpRightForce;
        float legSpring = rising ? RisingLegSpringFreq : iBalance.downSpringFreq;
        foreach (SpringJoint spring in iMove.legsSJ)
            spring.Frequency = legSpring;
        if (grounded)
            iBalance.uprightForce = iBalance.standUpRightForce;
    }

    /// <summary>The leg springs' frequency while the chest rises in the air: the player's legs keep theirs.</summary>
    protected virtual float RisingLegSpringFreq => iBalance.downSpringFreq;

    /// <summary>A bounce or a jet pack that leaves the chest badly tilted lets it tumble.</summary>
    public void MidAirRotationControl()
    {
        if (!alive || !iBalance.maintainHeight || !jumping)
            return;
        float z = MathF.Sin(iBalance.chestRb.Node.Rotation * Mathf.DegreesToRadians / 2f);
        if (z is < -TiltToFall or > TiltToFall)
            iBalance.maintainHeight = false;
    }

    public void CharacterGetUp()
    {
        if (alive && !iBalance.maintainHeight && HasMoveInput && CheckGround())
            iBalance.maintainHeight = true;
    }

    /// <summary>Stands a limp fighter up at once.</summary>
    public void ForceCharacterUp()
    {
        iBalance.maintainHeight = true;
        KeepUpRight();
    }

    public void CharacterStopTimer()
    {
        if (enableStop)
            return;
        stopTimer += Time.FixedStep;
        if (stopTimer > Settings.charStopTimer)
        {
            enableStop = true;
            stopTimer = 0f;
        }
    }

    /// <summary>A landed punch keeps the idle brake off for a while, so that the puncher carries on.</summary>
    public void AfterPunch()
    {
        stopTimer = 0f;
        enableStop = false;
    }

    /// <summary>Brakes a fighter that has let go of the controls.</summary>
    public void CharacterStop()
    {
        Body chest = iBalance.chestRb;
        if (!alive || !enableStop || !iBalance.isGroundHit || HasMoveInput || chest.Velocity.X == 0f)
            return;
        chest.Velocity = Brake(chest.Velocity, iMove.stopVel, BrakeKeepsRise);
    }

    /// <summary>
    /// Whether the idle brake leaves the chest's speed up and down as it is now. The player's stops the whole chest dead
    /// once it is slow along the ground.
    /// </summary>
    protected virtual bool BrakeKeepsRise => false;

    /// <summary>
    /// The idle brake: less speed along the ground by a step, or a dead stop where the step would overshoot, of the
    /// whole chest unless it keeps its rise.
    /// </summary>
    public static Vector2 Brake(Vector2 velocity, float stopVel, bool keepRise = false)
    {
        float slower = velocity.X > 0f ? velocity.X - stopVel : velocity.X + stopVel;
        bool overshoots = velocity.X > 0f ? slower < 0f : slower > 0f;
        if (!overshoots)
            return velocity with { X = slower };
        return keepRise ? velocity with { X = 0f } : Vector2.Zero;
    }

    public void ClampHorizontalVelocity()
    {
        if (UtilitySC.isMenu)
            return;
        Body chest = iBalance.chestRb;
        float vx = chest.Velocity.X;
        if (vx < -iMove.maxVelX)
            chest.Velocity = chest.Velocity with { X = vx + iMove.stopVel };
        else if (vx > iMove.maxVelX)
            chest.Velocity = chest.Velocity with { X = vx - iMove.stopVel };
        float fresh = chest.Velocity.X;
        chest.FreezeX = !HasMoveInput && fresh is > -RestingSpeed and < RestingSpeed;
        chest.FreezeY = false;
        chest.FreezeRotation = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isDjetBoost)
            iBalance.keepUpRight = iBalance.maintainHeight;
        MidAirBalance();
        MidAirRotationControl();
        if (SimulatedHere)
            InputHandler();
        ReleaseHeldJump();
        FadeHitFlash();
    }

    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        TakeSideTouches();
        if (!SimulatedHere)
            return;
        GetHeight();
        if (!StaticSettings.IsGameStarted && !tutorial)
            return;
        CharacterGetUp();
        KeepUpRight();
        CharacterStopTimer();
        CharacterStop();
        if (MoveDisabled)
            return;
        WalkAnimationHandler();
        SideMovement();
        if (alive)
            ClampHorizontalVelocity();
    }

    /// <summary>Inside a room only the owner simulates its fighter; the others follow its stream.</summary>
    public bool SimulatedHere => photonView is null || !Realtime.InRoom || photonView.IsMine;

    /// <summary>The template may forbid walking.</summary>
    protected virtual bool MoveDisabled => false;

    /// <summary>Turns what the fighter's controller wants into the move and jump flags, each frame.</summary>
    public abstract void InputHandler();
}
