namespace Person;

public abstract partial class Fighter
{
    /// <summary>The extra share of speed walked with the feet on the ground.</summary>
    private const float GroundStride = 1.1f;

    /// <summary>The jump's upward speed is its force times this.</summary>
    public const float JumpFactor = 2.9f;

    /// <summary>Seconds after a press that a jump counts as held, and while dropping through a bridge.</summary>
    private const float JumpHold = 0.1f;
    private const float BridgeJumpHold = 0.01f;

    /// <summary>Seconds that the fighter falls through a bridge.</summary>
    private const float BridgeDrop = 1f;

    /// <summary>Spin damping while the jet pack flies, per second.</summary>
    private const float JetSpinDamping = 250f;

    protected static LevelSettings Settings => GlobalController.instance.gameSettings;

    /// <summary>The move stick, for the two boost modes that steer in both axes.</summary>
    protected virtual Vector2 MoveStick => Vector2.Zero;

    /// <summary>How many times the walking speed the fighter moves at now: a bot runs away faster than it walks.</summary>
    protected virtual float WalkRate => 1f;

    /// <summary>Game seconds that one frame adds to the trampoline's cooldown.</summary>
    protected virtual float TrampolineClock => Time.FixedStep;

    /// <summary>Whether the end of a trampoline's cooldown or of the jet pack counts the fighter's jump as over.</summary>
    protected virtual bool LaunchEndsJump => false;

    public void WalkAnimationHandler()
    {
        if (!CheckGround())
            return;
        if (HasMoveInput)
            MoveLegs();
        else
            legs.Relax(iBalance.chestRb.Node.Rotation);
    }

    /// <summary>Sets the chest's speed from the move input, each step.</summary>
    public void SideMovement()
    {
        if (!alive)
            return;
        Body chest = iBalance.chestRb;
        float s = iMove.horSpeed * smoothMove * WalkRate;
        if (isDjetBoost || isGravityBoost)
        {
            if (HasMoveInput)
                chest.Velocity = s * FloatStick();
            if (isDjetBoost && MoveStick == Vector2.Zero)
                chest.Velocity = Vector2.Zero;
            return;
        }
        float direction =
            rightPressed ? 1f
            : leftPressed ? -1f
            : 0f;
        if (direction == 0f || PushHeldBySide(direction))
            return;
        chest.Velocity = chest.Velocity with { X = direction * s * (touchJump ? 1f : GroundStride) };
    }

    /// <summary>The jump control went down.</summary>
    public void MarkJump() => GoJump();

    public void GoJump()
    {
        if (jumpPressed)
        {
            Run(JumpTimer(Vector2.Zero));
            return;
        }
        if (!alive || isDownBridge)
            return;
        jumpPressed = true;
        Run(JumpTimer(Vector2.Zero));
        if (!CheckGround() && !canJump)
            return;
        Body chest = iBalance.chestRb;
        chest.Velocity = chest.Velocity with { Y = iMove.jumpForce * JumpFactor * jumpSkillRate };
        canJump = false;
        PlayEffect(AudioManager.instance.IfExists()?.audioFiles.jumpAudio);
    }

    private float jumpHeldUntil;

    /// <summary>
    /// The jump control is still held. The press counts as held a moment longer, so that letting go always ends it
    /// and the height pull comes back.
    /// </summary>
    public void HoldJump()
    {
        jumpPressed = true;
        jumpHeldUntil = Time.Now + (isDownBridge ? BridgeJumpHold : JumpHold);
    }

    private void ReleaseHeldJump()
    {
        if (jumpPressed && jumpHeldUntil > 0f && Time.Now >= jumpHeldUntil)
        {
            jumpPressed = false;
            jumpHeldUntil = 0f;
        }
    }

    /// <summary>Lets go of a jump press shortly after its last restart.</summary>
    public IEnumerable<Wait> JumpTimer(Vector2 direction)
    {
        yield return Wait.Seconds(isDownBridge ? BridgeJumpHold : JumpHold);
        jumpPressed = false;
    }

    /// <summary>An aimed jump; the player jumps through <see cref="GoJump"/> instead.</summary>
    public virtual void Jump(Vector2 direction, Vector2? target = null, float rate = 1f) { }

    protected static void PlayEffect(SoundClip? clip) =>
        AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(clip);

    public void AddBridge(Collider collider)
    {
        bridgeCol = collider;
        if (!ListBridgeCol.Contains(collider))
            ListBridgeCol.Add(collider);
    }

    /// <summary>
    /// Falls through the bridge underfoot. The bridges that the fighter has stood on stay open to it until the drop is
    /// over, however many it passes on the way down.
    /// </summary>
    public void GoDownBridge()
    {
        if (bridgeCol is not { } bridge)
            return;
        if (bridgeDrop is { Running: true })
        {
            if (!RenewsABridgeDrop)
                return;
            bridgeDrop.Stop();
        }
        foreach (Collider own in Node.GetAllInChildren<Collider>(includeInactive: true))
            own.Ignore(bridge);
        // The touch of the planks would end only with the next physics step; until then the feet would still stand
        // on the bridge that they fall through.
        groundCol?.Leave(bridge);
        isDownBridge = true;
        SetGravity(true);
        bridgeDrop = Run(DropThroughBridge());
    }

    private Sequence? bridgeDrop;

    /// <summary>
    /// Whether a call during a drop starts its time afresh, as the player's held control does; a bot's second call does
    /// nothing.
    /// </summary>
    protected virtual bool RenewsABridgeDrop => true;

    /// <summary>Whether the feet finding ground end a drop's state before its time; a bot's lasts its whole time.</summary>
    protected virtual bool GroundEndsABridgeDrop => true;

    /// <summary>The drop's time; at its end <see cref="EndBridgeDrop"/> makes the bridges solid again.</summary>
    protected virtual IEnumerable<Wait> DropThroughBridge()
    {
        yield return Wait.Seconds(BridgeDrop);
        EndBridgeDrop();
    }

    protected void EndBridgeDrop()
    {
        foreach (Collider bridge in ListBridgeCol.Where(bridge => bridge.Exists()))
        {
            foreach (Collider own in Node.GetAllInChildren<Collider>(includeInactive: true))
                own.Ignore(bridge, false);
        }
        isDownBridge = false;
    }

    public bool CanTramp() => canTramp;

    public Body ChestRB() => iBalance.chestRb;

    public void SetTrampoline()
    {
        jumping = true;
        Run(TrampolineCooldown());
    }

    private IEnumerable<Wait> TrampolineCooldown()
    {
        for (float t = 0f; t < Settings.trampolineCooldown; t += TrampolineClock)
        {
            canTramp = false;
            yield return Wait.Frame;
        }
        canTramp = true;
        if (LaunchEndsJump)
            jumping = false;
    }

    /// <summary>Pulls the fighter into a portal's entrance and throws it out at the destination.</summary>
    public virtual IEnumerable<Wait> DoodleJump(
        BoxCollider entrance,
        Node destination,
        float forceAmount,
        Vector2 vectorDirection,
        float suckSteps,
        bool goExactlyPoint
    )
    {
        if (!alive)
            yield break;
        isTeleporting = true;
        foreach (Body body in bodyRB)
            body.Kind = BodyKind.Kinematic;
        Body chest = iBalance.chestRb;
        float entranceX = entrance.Body?.Position.X ?? entrance.Node.Position.X;
        float total = vectorDirection.X > 0f ? entranceX - chest.Position.X : chest.Position.X - entranceX;
        float step = total / MathF.Max(suckSteps, 1f);
        for (float covered = 0f; covered < total; covered += step)
        {
            chest.MoveTo(
                new Vector2(chest.Position.X + MathF.Sign(entranceX - chest.Position.X) * step, chest.Position.Y)
            );
            yield return Wait.Frame;
        }
        foreach (Body body in bodyRB)
            body.Kind = BodyKind.Dynamic;
        yield return Wait.Frame;
        foreach (Body body in bodyRB)
            body.Sleep();
        Node.Position = new Vector2(destination.Position.X, goExactlyPoint ? destination.Position.Y : chest.Position.Y);
        yield return Wait.Frame;
        foreach (Body body in bodyRB)
            body.Wake();
        if (gunPos is { gunRB: { } gun })
        {
            gun.Sleep();
            gun.Node.Position = Node.Position;
            gun.Wake();
        }
        chest.AddForce(forceAmount * vectorDirection);
        yield return Wait.Seconds(0.15f);
        isTeleporting = false;
    }

    public void GravityPack() => isGravityBoost = true;

    public void GravityPackEnd() => isGravityBoost = false;

    /// <summary>
    /// Flies on the jet pack, each physics step of its time. A dead fighter's pack runs on to its end, but its pieces
    /// fall as any broken body's do.
    /// </summary>
    public void DjetPack()
    {
        if (!alive)
            return;
        isDjetBoost = true;
        jumping = true;
        iBalance.dampenAngularForce = JetSpinDamping;
        foreach (Body body in bodyRB)
            body.GravityScale = 0f;
    }

    public void DjetPackEnd()
    {
        jumping = !LaunchEndsJump;
        isDjetBoost = false;
        iBalance.dampenAngularForce = 0f;
        if (isBreakBody)
            return;
        foreach (Body body in bodyRB)
            body.GravityScale = gravityHash.GetValueOrDefault(body.Node.Name, 1f);
    }
}
