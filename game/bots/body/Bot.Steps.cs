using Kettlebrawl.Bots;

namespace ArtificialIntelligence;

// One step of walking: jumps and gaps ahead, bridges to drop through, the ground sensor, and stepping or running
// aside.
public sealed partial class Bot
{
    /// <summary>One walking step towards a point: walk, and decide whether to jump or to drop through a bridge.</summary>
    public void MovementSide(Vector2 direction, Vector2 point, float angle, float forceMove)
    {
        heading = point;
        WalkAnimationHandler(new Vector2(direction.X, isDjetBoost || isGravityBoost ? direction.Y : 0f), forceMove);
        touchGround = CheckGround();
        if (isDownBridge || StepsOutFromUnderARider(point))
            return;
        if (canJump)
        {
            Jump(direction, point, FullJumpRate);
            canJump = false;
            return;
        }
        bool needJump = false;
        if (raycastObjects is { } probes && direction.Y > (touchGround ? -2f * probes.rayLength : -0.5f))
            probes.Check(out needJump, direction.X);
        // A bot whose way climbs from a jump hint on the planks, up onto a ledge whose end its probes see ahead, jumps
        // for it: dropping through would take it back below the bridge, from where it came up to jump again.
        bool climbing = shouldJump && (point.Y - Node.Position.Y > MapNavigation.MinClimb || WayEndsOverhead());
        if (BridgeUnderfoot is { } bridge && ((needJump && !climbing) || IsUnder(bridge, point)))
        {
            GoDownBridge();
            return;
        }
        bool free = !isDjetBoost && jumpCo is not { Running: true } && !isDownBridge;
        if (angle > ClimbAngle && direction.Y > 0.5f && !touchGround && free && shouldJump)
        {
            Jump(direction, point, FullJumpRate);
            return;
        }
        bool grounded = touchGround;
        bool allowed = touchGround;
        if (!touchGround && (needJump || shouldJump))
        {
            bool moved = ShiftGroundCheckDown();
            grounded = touchGround = CheckGround();
            allowed = moved ? grounded : true;
        }
        if (needJump && allowed && free)
            Jump(direction, point, FullJumpRate);
        else if (grounded && direction.Y > 0.1f && angle > ClimbAngle && free && shouldJump)
            Jump(direction, point, FullJumpRate);
        else if (grounded && free && TakesOffAcrossAGap(direction.X))
            Jump(direction, point, FullJumpRate);
    }

    /// <summary>
    /// A plain push to a side, up and down too while a boost floats the bot, with no jump or bridge to decide: half
    /// as fast again as a walking step.
    /// </summary>
    public void MovementSide(Vector2 direction)
    {
        heading = null;
        WalkAnimationHandler(new Vector2(direction.X, isDjetBoost || isGravityBoost ? direction.Y : 0f), PlainPushRate);
    }

    /// <summary>The plain push's speed as a share of the walking step's.</summary>
    private const float PlainPushRate = 2f / 1.35f;

    /// <summary>
    /// A rival who stands on the bot's head rides up with each of its jumps and holds it down, so that a bot whose way
    /// climbs jumps a little under him, falls back and jumps again for as long as he stays. It steps back out from
    /// under him instead, away from its way's end and without jumping, until he is off its head, and then climbs: a step
    /// towards the end would cross its finish by x and end the way.
    /// </summary>
    private bool StepsOutFromUnderARider(Vector2 point)
    {
        if (backingOff > 0f && steppingOut)
        {
            steppedOut += Time.Delta;
            return true;
        }
        steppingOut = false;
        if (!touchGround || !WantsToClimb(point) || RiderOnHead() is not { } rider)
        {
            steppedOut = 0f;
            return false;
        }
        // One who rides along as it walks is not shaken off that way: it climbs as best it can.
        if (steppedOut >= StepOutLimit)
            return false;
        Vector2 end = path is { } way ? new Vector2(way.lookPoints[^1].X, way.lookPoints[^1].Y) : point;
        // A bot in a fight fights from where it stands, the rider too if he is the one.
        if (CombatTarget.IsFighter())
            return false;
        int away = MathF.Sign(Node.Position.X - end.X);
        if (away == 0)
            away = MathF.Sign(Node.Position.X - rider.Node.Position.X) is var side and not 0 ? side : 1;
        (backingOff, backOffSide, steppingOut) = (StepOutTime, away, true);
        return true;
    }

    /// <summary>Seconds that a bot walks out from under a rider before it looks again whether he is still there.</summary>
    private const float StepOutTime = 0.25f;

    /// <summary>Seconds that a bot walks out from under one rider at most.</summary>
    private const float StepOutLimit = 1f;

    /// <summary>Whether the bot backs off from under a rider, rather than from a spot where it got stuck.</summary>
    private bool steppingOut;

    /// <summary>Seconds that the bot has walked out from under the rider on its head.</summary>
    private float steppedOut;

    /// <summary>Whether the step's point or the way's end lies high enough overhead that the bot means to jump up.</summary>
    private bool WantsToClimb(Vector2 point) =>
        (shouldJump && point.Y - Node.Position.Y > MapNavigation.MinClimb) || WayEndsOverhead();

    /// <summary>A rival's limb that rests on the top of the bot's head, if one does.</summary>
    private Collider? RiderOnHead()
    {
        if (headTransform is not { } head)
            return null;
        // Only just over the crown: an arm or a leg of a rival fighting beside the bot reaches over its head's sides.
        Rect crown = new(
            head.Position.X - FighterRig.HeadRadius * 0.5f,
            head.Position.Y + FighterRig.HeadRadius * 0.75f,
            FighterRig.HeadRadius,
            FighterRig.HeadRadius * 0.75f
        );
        LayerMask rivals = Layers.Bodies.Without(iBalance.chestRb.Node.Layer);
        return
            Physics.OverlapBox(crown, rivals, triggers: false) is { } limb
            && MathF.Abs(limb.Node.Position.X - head.Position.X) < FighterRig.HeadRadius
            ? limb
            : null;
    }

    /// <summary>
    /// Whether the bot stands where its floor ends, at the take-off of a climb across the gap beyond onto a ledge that
    /// its way goes over. A climb across a wide gap takes off so far out from the ledge that its point never lies
    /// steeply enough overhead for the jump at the hint, and one onto a ledge little higher never does: the bot jumps
    /// where its floor ends, as a player would, instead of walking off the end and falling into the gap.
    /// </summary>
    private bool TakesOffAcrossAGap(float side)
    {
        if (path is not { } way || AINavMeshGenerator.instance is not { } graph || !FloorEndsAhead(side))
            return false;
        Vector2 feet = Node.Position - new Vector2(0f, FighterRig.StandingHeight);
        return MapNavigation.TakesOffOnto(graph.climbs, feet, side, way.lookPoints);
    }

    /// <summary>Whether the floor under the feet ends within a stride to a side.</summary>
    private bool FloorEndsAhead(float side)
    {
        Vector2 feet = Node.Position - new Vector2(0f, FighterRig.StandingHeight);
        Vector2 ahead = feet + new Vector2(MathF.Sign(side) * EdgeLook, EdgeProbeRise);
        return Physics.Ray(ahead, Vector2.Down, EdgeProbeRise + EdgeProbeDepth, Layers.Walkable, triggers: false)
            is null;
    }

    /// <summary>
    /// How far ahead of the feet the floor's end is felt for, in units; and how far over and under the feet the probe
    /// there reaches, so that the floor a bot stands on a little into or over is found.
    /// </summary>
    private const float EdgeLook = 1.5f;
    private const float EdgeProbeRise = 1f;
    private const float EdgeProbeDepth = 1.5f;

    /// <summary>
    /// The bridge that the bot stands on, to drop through. A bot that jumps up onto a bridge passes up through its
    /// planks and touches them on the way, but stands on nothing until it lands on them.
    /// </summary>
    private Collider? BridgeUnderfoot =>
        isOnBrdige && iBalance.chestRb.Velocity.Y < RisingThroughABridge ? bridgeCol : null;

    /// <summary>Units a second upward above which a bot that touches a bridge is rising through it.</summary>
    private const float RisingThroughABridge = 10f;

    /// <summary>Units that a drop through a bridge takes the bot down before it ends early.</summary>
    private const float BridgeDropFall = 17.5f;

    /// <summary>Whole seconds that a drop through a bridge lasts at most; one that has not got the bot down by then ends
    /// with a hop.</summary>
    private const int BridgeDropSeconds = 2;

    /// <summary>How high the hop that ends a drop is, as a jump's rate.</summary>
    private const float BridgeDropHop = 2f;

    protected override bool RenewsABridgeDrop => false;

    protected override bool GroundEndsABridgeDrop => false;

    /// <summary>
    /// A drop ends once it has taken the bot well down, or after its time with a hop to the side the bot faces, which
    /// gets a body whose legs hang in the planks out of them. The seconds are counted, not read off the clock, so that
    /// a drop lasts as long whatever frame it starts in.
    /// </summary>
    protected override IEnumerable<Wait> DropThroughBridge()
    {
        Vector2 from = Node.Position;
        for (int second = 0; second < BridgeDropSeconds; second++)
        {
            yield return Wait.Seconds(1f);
            if (Vector2.Distance(Node.Position, from) > BridgeDropFall)
            {
                EndBridgeDrop();
                yield break;
            }
        }
        Jump(flip ? Vector2.Left : Vector2.Right, null, BridgeDropHop);
        EndBridgeDrop();
    }

    /// <summary>
    /// Puts a lowered ground sensor back. A jump does so too; a way that ends without one must, or the lowered sensor
    /// would stay below the hint it stands on and the bot would never jump from it again.
    /// </summary>
    private void ResetGroundSensor()
    {
        if (groundCol is not null)
            groundCol.Node.LocalPosition = groundCheckInitalPos;
    }

    public bool ShiftGroundCheckDown()
    {
        if (groundCol is null)
            return false;
        Vector2 lowered = groundCol.Node.LocalPosition - new Vector2(0f, GroundCheckMoveDiff);
        if (groundCheckInitalPos.Y - lowered.Y > GroundCheckMoveDiffMax)
            return false;
        groundCol.Node.LocalPosition = lowered;
        return true;
    }

    /// <summary>One step to the facing side if it is clear, else to the other.</summary>
    public void TryToAvoidObstacles(float offset)
    {
        bool clear = flip ? !(raycastObjects?.LeftCollision() ?? false) : !(raycastObjects?.RightCollision() ?? false);
        bool right = flip != clear;
        Vector2 direction = right ? Vector2.Right : Vector2.Left;
        MovementSide(direction, Node.Position + direction * offset, 0f, 1.4f);
    }

    public void TryToRunAway(Node point, float offset, float forceMove, bool withAutoChase)
    {
        if (isTutorial)
            return;
        runawayCo?.Stop();
        runawayCo = Run(LazyTryToRunAway(point, offset, forceMove, withAutoChase));
    }

    private IEnumerable<Wait> LazyTryToRunAway(Node point, float offset, float forceMove, bool withAutoChase)
    {
        yield return Wait.EndOfFrame;
        if (current is { isHide: true })
            yield break;
        if (withAutoChase)
        {
            if (CharacterPosition.instance.IfExists()?.GetBush(Node.Position) is { } bush)
            {
                StopFindPathToPoint();
                FindPathToPoint(
                    bush.Position,
                    found =>
                    {
                        if (!found)
                            return;
                        commander?.ClearAllTargets(null);
                        current?.LockForFindingBush();
                    },
                    1f,
                    false
                );
            }
        }
        else if (point.Exists())
        {
            Vector2 away = Node.Position.X > point.Position.X ? Vector2.Right : Vector2.Left;
            if (Rng.Value < 0.5f)
                Jump(flip ? Vector2.Left : Vector2.Right, null, 1.1f);
            StopFindPathToPoint();
            FindPathToPoint(Node.Position + away * offset, null, forceMove, false);
        }
        runawayCo = null;
    }

    /// <summary>
    /// Whether a way point lies down through the bridge under the bot. One below but past the bridge's end is reached by
    /// walking off that end: a drop through the planks would land on whatever lies under the bridge instead. Where a
    /// wall shuts that end, the planks are the only way down.
    /// </summary>
    private bool IsUnder(Collider bridge, Vector2 point)
    {
        Rect planks = bridge.Bounds;
        if (point.Y >= Node.Position.Y - FighterRig.StandingHeight - BridgeDropDepth)
            return false;
        if (point.X >= planks.X && point.X <= planks.XMax)
            return true;
        float end = point.X < planks.X ? planks.X - ShutEnd : planks.XMax;
        Rect past = new(end, planks.YMax + ShutEndClearance, ShutEnd, FighterRig.StandingHeight);
        return Physics.OverlapBox(past, LayerMask.Of(Layers.Ground), triggers: false) is not null;
    }

    /// <summary>
    /// How far past a bridge's end a wall shuts it, in units: closer than a body is wide, and the body cannot pass
    /// down between them. The wall is sought above this height over the planks, clear of the ground they rest on.
    /// </summary>
    private const float ShutEnd = 2.5f;
    private const float ShutEndClearance = 0.5f;
}
