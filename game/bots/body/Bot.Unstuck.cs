namespace ArtificialIntelligence;

// Getting unstuck: a body hanging off the ground hops itself free, a bot walking against something it does not see
// jumps past it or drops through the bridge under it, and one that stays near a spot backs off for a moment.
public sealed partial class Bot
{
    /// <summary>Seconds that a body hanging still off the ground waits before it hops itself free.</summary>
    private const float HangingLimit = 1f;

    /// <summary>Units that a body off the ground may rise or sink and still count as hanging.</summary>
    private const float HangingDrift = 0.5f;

    private float hanging;
    private float hangingFrom;
    private bool hoppedFree;

    /// <summary>Seconds of walking that get the bot less than a unit away before it jumps to get past.</summary>
    private const float BlockedLimit = 2f;

    private float blocked;
    private Vector2 blockedFrom;

    /// <summary>Seconds of walking within <see cref="StuckReach"/> units along of a spot after which a bot backs off.</summary>
    private const float StuckLimit = 2f * BlockedLimit;

    private const float StuckReach = 2f;

    /// <summary>Seconds that a stuck bot walks back the other way before it tries its way again.</summary>
    private const float BackOffTime = 0.8f;

    private float stuck;
    private Vector2 stuckFrom;
    private float backingOff;
    private float backOffSide;

    /// <summary>
    /// A body that neither rises nor falls with its feet in the air, such as one whose legs slipped through a bridge as it landed,
    /// hops itself free; the player would press jump. Legs caught in a bridge can hold the body down against the hop: a
    /// body still hanging at the next look drops through the bridge to the floor below.
    /// </summary>
    private void FreeAHangingBody()
    {
        float y = Node.Position.Y;
        // Floating on the jet pack or in an anti-gravity zone, a body off the ground is not hanging unless its legs
        // are caught in a bridge, which holds it however it steers; a hop gets it nowhere, so it drops through.
        bool floating = isDjetBoost || isGravityBoost;
        Collider? caught = floating && alive ? BridgeInTheLegs() : null;
        bool hangs = alive && !FeetOnSomething() && !isTeleporting && (!floating || caught is not null);
        if (!hangs || MathF.Abs(y - hangingFrom) > HangingDrift)
        {
            (hanging, hangingFrom, hoppedFree) = (0f, y, false);
            return;
        }
        hanging += Time.Delta;
        if (hanging < HangingLimit)
            return;
        hanging = 0f;
        // Under a roof a hop only drives the head into it.
        if ((floating || hoppedFree || RoofOverHead()) && (caught ?? BridgeInTheLegs()) is { } bridge)
        {
            hoppedFree = false;
            DropThrough(bridge);
            return;
        }
        hoppedFree = true;
        // Towards where it walks, which need not be where it faces: a turn waits a second after the last.
        Jump(isPositiveMovement ? Vector2.Right : Vector2.Left, null, 2f);
    }

    /// <summary>
    /// Whether the feet stand on something. The walking step lowers the ground sensor of a bot in the air to feel for a
    /// floor within a jump's reach; lowered, it also feels the floor under a body that hangs by an arm from a ledge's
    /// corner with its feet well above that floor. So a lowered sensor's touch counts only where the sensor would
    /// touch something at its own place under the feet too.
    /// </summary>
    private bool FeetOnSomething()
    {
        if (!CheckGround())
            return false;
        if (groundCol is not { } sensor || sensor.Node.LocalPosition.Y >= groundCheckInitalPos.Y)
            return true;
        if (sensor.Node.Get<Collider>() is not { } box)
            return true;
        Vector2 raise = Node.ToWorldDirection(groundCheckInitalPos - sensor.Node.LocalPosition);
        Rect underFeet = box.Bounds with { X = box.Bounds.X + raise.X, Y = box.Bounds.Y + raise.Y };
        return Physics.OverlapBox(underFeet, Layers.Walkable, triggers: false) is not null;
    }

    private Collider? BridgeInTheLegs()
    {
        Rect legs = Rect.FromCorners(
            Node.Position - new Vector2(HangingDrift, FighterRig.StandingHeight),
            Node.Position + new Vector2(HangingDrift, 0f)
        );
        return Physics.OverlapBox(legs, LayerMask.Of(Layers.Platform), triggers: false) is { OneWay: true } bridge
            ? bridge
            : null;
    }

    /// <summary>
    /// A bot that walks and gets nowhere, against something that its probes do not see or under a ledge that its
    /// path leads up to, jumps the way it walks; the player would too.
    /// </summary>
    private void JumpPastABlock()
    {
        BackOffWhenStuck();
        if (!walkedThisFrame || !alive || Vector2.Distance(Node.Position, blockedFrom) > 1f)
        {
            (blocked, blockedFrom) = (0f, Node.Position);
            return;
        }
        blocked += Time.Delta;
        // Wedged on a bridge under something low, such as an island that hangs over the bridge, the bot cannot go on
        // and a jump would only drive its head into the roof and its legs down through the planks: it drops through
        // the bridge, and steps back meanwhile, since pressing on would hold its head jammed against the roof.
        if (blocked >= WedgedLimit && RoofOverHead() && BridgeInTheLegs() is { } bridge)
        {
            (blocked, blockedFrom) = (0f, Node.Position);
            DropThrough(bridge);
            BackOff();
            return;
        }
        if (blocked < BlockedLimit)
            return;
        (blocked, blockedFrom) = (0f, Node.Position);
        Jump(isPositiveMovement ? Vector2.Right : Vector2.Left, null, FullJumpRate);
    }

    /// <summary>Seconds of walking that get a bot with its head against a roof nowhere before it drops through a bridge.</summary>
    private const float WedgedLimit = 0.5f;

    /// <summary>Units above the top of the head within which something solid counts as a roof over it.</summary>
    private const float RoofReach = 1f;

    /// <summary>Whether something solid that a jump cannot pass, not a bridge, hangs right over the head.</summary>
    private bool RoofOverHead() =>
        headTransform is { } head
        && Physics.Ray(head.Position, Vector2.Up, FighterRig.HeadRadius + RoofReach, Layers.Walkable, triggers: false)
            is { Collider.OneWay: false };

    private void DropThrough(Collider bridge)
    {
        // Listed, so that the drop's end gives the bridge back to the legs.
        AddBridge(bridge);
        GoDownBridge();
    }

    /// <summary>
    /// A bot that walks and stays near one spot though it jumped, such as one caught on a ledge's corner over a way that
    /// leads down under it, or bobbing against a wall, backs off the other way for a moment, as a player would. A bot on
    /// its way up keeps at its climb.
    /// </summary>
    private void BackOffWhenStuck()
    {
        backingOff = MathF.Max(0f, backingOff - Time.Delta);
        bool climbing =
            shouldJump || (followingPath && path is { } way && way.lookPoints[^1].Y - Node.Position.Y > OverheadEnd);
        if (
            !walkedThisFrame
            || !alive
            || backingOff > 0f
            || climbing
            // Only the way along counts: a jump against a wall rises far and lands where it took off.
            || MathF.Abs(Node.Position.X - stuckFrom.X) > StuckReach
        )
        {
            (stuck, stuckFrom) = (0f, Node.Position);
            return;
        }
        stuck += Time.Delta;
        if (stuck < StuckLimit)
            return;
        (stuck, stuckFrom) = (0f, Node.Position);
        BackOff();
    }

    private void BackOff()
    {
        backingOff = BackOffTime;
        backOffSide = isPositiveMovement ? -1f : 1f;
    }
}
