using Kettlebrawl.Bots;
using APath = ArtificialIntelligence.Path.APath;
using PathRequestManager = ArtificialIntelligence.Path.PathRequestManager;
using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence;

public sealed partial class Bot
{
    /// <summary>A destination nearer than the root of this, in units, is not asked for.</summary>
    public const float sqrMoveThreshold = 0.25f;

    /// <summary>Each step lowers the ground sensor by this much, in units, down to the most below.</summary>
    public const float GroundCheckMoveDiff = 0.1f;
    public const float GroundCheckMoveDiffMax = 3f;

    /// <summary>How far below the bot's feet a way point must lie for it to drop through a bridge, in units.</summary>
    private const float BridgeDropDepth = 2f;

    /// <summary>Units above the bot beyond which a way's end counts as overhead.</summary>
    private const float OverheadEnd = 4f;

    /// <summary>Seconds into a path during which the commander leaves the bot to it.</summary>
    private const float BusyTime = 2f;

    /// <summary>Degrees above the level beyond which a way point counts as a climb.</summary>
    private const float ClimbAngle = 35f;

    public APath? path;
    public bool followingPath;
    public Sequence? FollowPathRoutine;
    public float busyOnFollowPath;

    /// <summary>How far before a turn the bot heads for the next way point, in units.</summary>
    public float turnDst = 5f;

    /// <summary>How far before the end the bot may stop short, in units.</summary>
    public float stoppingDst = 10f;

    public Sequence? runawayCo;

    /// <summary>Where the bot last asked for a way to, and whether to its very point.</summary>
    private (Vector2 Goal, bool ExactEnd)? wayGoal;

    /// <summary>A way's end this near its goal, in units, is the goal itself.</summary>
    private const float OnwardReach = 3f;

    /// <summary>Raised when a path cannot be had or used.</summary>
    public delegate void OnPathFindFailure();

    public event OnPathFindFailure? onPathFindFailureEvent;

    public void FindPathToPoint(Vector2 targetPosition, Action<bool>? callback, float withNewForce, bool exactEnd)
    {
        if (!Node.ActiveInScene || !alive)
            return;
        if (Vector2.DistanceSquared(Node.Position, targetPosition) <= sqrMoveThreshold)
            return;
        wayGoal = (targetPosition, exactEnd);
        PathRequestManager.RequestPath(
            identifer,
            new Vector3(Node.Position, 0f),
            new Vector3(targetPosition, 0f),
            (wayPoints, success) =>
            {
                if (success && wayPoints is not null)
                {
                    OnPathFound(wayPoints, true, withNewForce);
                    callback?.Invoke(true);
                }
                else
                {
                    callback?.Invoke(false);
                    onPathFindFailureEvent?.Invoke();
                }
            },
            exactEnd,
            flies: isDjetBoost || isGravityBoost
        );
    }

    public void OnPathFound(Vector3[] wayPoints, bool pathSuccessfull, float withNewForce)
    {
        if (!Node.ActiveInScene || current is not { } target)
            return;
        bool mayTake = !target.hiddenBehindBush;
        if (!mayTake && isInDeadZone)
        {
            target.ReleaseHiddenBushLock();
            mayTake = true;
        }
        if (mayTake && pathSuccessfull && networkIsGood)
        {
            path = new APath(wayPoints, new Vector3(Node.Position, 0f), turnDst, stoppingDst);
            FollowPathRoutine?.Stop();
            FollowPathRoutine = Run(FollowPath(withNewForce));
        }
        else
        {
            onPathFindFailureEvent?.Invoke();
        }
    }

    public void StopWalking() => followingPath = false;

    public bool BusyWalking() => followingPath && busyOnFollowPath <= BusyTime;

    public bool IsPathFollow() => followingPath;

    public void FindPathFailure() => onPathFindFailureEvent?.Invoke();

    /// <summary>Stops the way being followed; the bot stands idle, free for the next plan.</summary>
    public void StopFindPathToPoint()
    {
        FollowPathRoutine?.Stop();
        EndFollowing();
    }

    private void EndFollowing()
    {
        flyOut = null;
        walkOut = null;
        takeOffRun = null;
        floorTarget = null;
        ResetGroundSensor();
        busyOnFollowPath = 0f;
        followingPath = false;
        isWalking = false;
    }

    private IEnumerable<Wait> FollowPath(float withNewForce)
    {
        busyOnFollowPath = 0f;
        followingPath = true;
        walkOut = null;
        takeOffRun = null;
        int index = 0;
        if (!StaticSettings.IsGameStarted || path is not { } way)
        {
            EndFollowing();
            yield break;
        }
        while (true)
        {
            if (!followingPath || !Node.ActiveInScene || !alive || index > way.finishLineIndex)
            {
                EndFollowing();
                yield break;
            }
            if (
                FlyOutFromUnder(way, withNewForce)
                || RunToTakeOff(withNewForce)
                || WalkOutFromUnder(way, withNewForce)
                || ClimbOutFromUnderARoof(way, withNewForce)
            )
            {
                busyOnFollowPath += Time.Delta;
                yield return Wait.EndOfFrame;
                continue;
            }
            Vector2 plane = APath.V3ToV2(new Vector3(Node.Position, Node.Depth));
            if (index < way.turnBoundaries.Length && way.turnBoundaries[index].HasCrossedLine(plane))
            {
                if (index == way.finishLineIndex)
                {
                    if (
                        DropToAnEndBelow(way, withNewForce)
                        || StepOffOverAnEndBelow(way, withNewForce)
                        || WalkOutToTakeOff(way, withNewForce)
                    )
                    {
                        busyOnFollowPath += Time.Delta;
                        yield return Wait.EndOfFrame;
                        continue;
                    }
                    JumpForAnOverheadEnd(way, withNewForce);
                    AskOnFromAStepThatGivesWay(way, withNewForce);
                    EndFollowing();
                    yield break;
                }
                index++;
            }
            if (BreakTheFloor(way, index))
            {
                busyOnFollowPath += Time.Delta;
                yield return Wait.EndOfFrame;
                continue;
            }
            bool arriving = false;
            if (index >= way.slowDownIndex && stoppingDst > 0f)
            {
                float share = way.turnBoundaries[way.finishLineIndex].DistanceFromPoint(plane) / stoppingDst;
                if (share < 0.01f)
                {
                    if (
                        DropToAnEndBelow(way, withNewForce)
                        || StepOffOverAnEndBelow(way, withNewForce)
                        || WalkOutToTakeOff(way, withNewForce)
                    )
                    {
                        busyOnFollowPath += Time.Delta;
                        yield return Wait.EndOfFrame;
                        continue;
                    }
                    JumpForAnOverheadEnd(way, withNewForce);
                    AskOnFromAStepThatGivesWay(way, withNewForce);
                    followingPath = false;
                    arriving = true;
                }
            }
            if (!arriving && followingPath)
                MoveToPoint(way.lookPoints, index, withNewForce);
            busyOnFollowPath += Time.Delta;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// A way's end is reached by x alone, so an end straight below the bridge that the bot stands on counts as reached
    /// while the bot still stands on the planks over it. It drops through them, and the way goes on until the drop is
    /// over.
    /// </summary>
    private bool DropToAnEndBelow(APath way, float withNewForce)
    {
        Vector2 end = new(way.lookPoints[^1].X, way.lookPoints[^1].Y);
        if (isDownBridge)
        {
            if (end.Y >= Node.Position.Y - FighterRig.StandingHeight - BridgeDropDepth)
                return false;
            // The walk that led it over the end carries it on through the air: it steers back over the end, or it
            // would come down past a ledge under the bridge's end and on into the gap beyond.
            float off = end.X - Node.Position.X;
            if (MathF.Abs(off) > DropSteerSlack)
                MovementSide(new Vector2(MathF.Sign(off), 0f), end, 0f, withNewForce);
            return true;
        }
        if (BridgeUnderfoot is not { } bridge || !IsUnder(bridge, end))
            return false;
        GoDownBridge();
        return true;
    }

    /// <summary>How far beside a way's end below a bot dropping through a bridge may drift before it steers back, in
    /// units.</summary>
    private const float DropSteerSlack = 1f;

    /// <summary>
    /// A way's end straight below a perch that is no bridge, such as the hub of a turning bar, is reached by x while
    /// the bot stands on the perch over it, where nothing opens under its feet. It steps off the side that it faces,
    /// and the way goes on until it has come down.
    /// </summary>
    private bool StepOffOverAnEndBelow(APath way, float withNewForce)
    {
        Vector2 end = new(way.lookPoints[^1].X, way.lookPoints[^1].Y);
        bool over = MathF.Abs(end.X - Node.Position.X) < PerchReach;
        if (!over || Node.Position.Y - end.Y <= PerchHeight || isOnBrdige || isDownBridge)
            return false;
        // Still falling, it is on its way down already.
        if (iBalance.chestRb.Velocity.Y < -PerchFall)
            return true;
        Vector2 side = flip ? Vector2.Left : Vector2.Right;
        MovementSide(side, Node.Position + side * PerchReach, 0f, withNewForce);
        return true;
    }

    /// <summary>
    /// Units beside a way's end within which the bot stands over it, how far above it a perch is, and the falling
    /// speed, in units a second, of a bot already on its way down.
    /// </summary>
    private const float PerchReach = 2f;
    private const float PerchHeight = 6f;
    private const float PerchFall = 5f;

    /// <summary>
    /// A way that climbs over a step that gives way underfoot, such as a crystal step, ends on the step, since ways go
    /// one climb at a time; by the time the commander asks again the step has gone and the bot falls back. It asks for
    /// the onward way at once, and so again until it stands on the step and is led on up.
    /// </summary>
    private void AskOnFromAStepThatGivesWay(APath way, float withNewForce)
    {
        if (wayGoal is not var (goal, exactEnd))
            return;
        Vector2 end = new(way.lookPoints[^1].X, way.lookPoints[^1].Y);
        if (Vector2.Distance(end, goal) > OnwardReach && FloorProbes.GivesWay(end))
            FindPathToPoint(goal, null, withNewForce, exactEnd);
    }

    /// <summary>
    /// A way's end is reached by x alone, so an end high overhead, such as a climb point right above, is reached at
    /// once: one more step towards it lets the bot jump for it from a hint.
    /// </summary>
    private void JumpForAnOverheadEnd(APath way, float withNewForce)
    {
        if (way.lookPoints[^1].Y - Node.Position.Y > OverheadEnd)
            MoveToPoint(way.lookPoints, way.lookPoints.Length - 1, withNewForce);
    }

    private bool WayEndsOverhead() =>
        followingPath && path is { } way && way.lookPoints[^1].Y - Node.Position.Y > OverheadEnd;

    /// <summary>
    /// A way that ends at a climb point overhead is reached by x while the bot still stands below the ledge, where no
    /// jump gets it up: it walks out to where the climb takes off, and goes on to the jump from there.
    /// </summary>
    private bool WalkOutToTakeOff(APath way, float withNewForce)
    {
        Vector2 end = new(way.lookPoints[^1].X, way.lookPoints[^1].Y);
        if (end.Y - Node.Position.Y <= OverheadEnd || shouldJump || !CheckGround())
            return false;
        if (AINavMeshGenerator.instance is not { } graph)
            return false;
        Vector2 feet = Node.Position - new Vector2(0f, FighterRig.StandingHeight);
        if (MapNavigation.TakeOffFor(graph.climbs, feet, end) is not { } takeOff)
            return false;
        if (MathF.Abs(takeOff.X - Node.Position.X) < TakeOffArrival)
            return false;
        takeOffRun = (takeOff, MathF.Sign(takeOff.X - Node.Position.X));
        // The bot stands, so a sensor lowered to feel for ground in a fall goes back: lowered, it would pass under the
        // jump hint at the take-off, and the bot would walk to and fro between the take-off and the end for good.
        ResetGroundSensor();
        return RunToTakeOff(withNewForce);
    }

    /// <summary>
    /// Keeps the bot to a walk out to a take-off once begun: the way's own step would turn it back to the end it
    /// already counts as reached, and it would stay under the ledge.
    /// </summary>
    private bool RunToTakeOff(float withNewForce)
    {
        if (takeOffRun is not var (takeOff, side))
            return false;
        float ahead = (takeOff.X - Node.Position.X) * side;
        if (ahead > TakeOffArrival)
        {
            MovementSide(new Vector2(side, 0f), takeOff + new Vector2(0f, FighterRig.StandingHeight), 0f, withNewForce);
            return true;
        }
        // There the way's own step takes over: the climb point now lies steeply overhead, and the jump hint is
        // under the feet.
        takeOffRun = null;
        return false;
    }

    /// <summary>The take-off that the bot walks out to at the end of a way, and the side it walks to.</summary>
    private (Vector2 TakeOff, float Side)? takeOffRun;

    /// <summary>
    /// A way that climbs onto an island counts the climb as passed once the bot is past it in x, so a bot that came
    /// from beside walks on under the island and ends wedged under its keel, and one at the island's end jumps into
    /// its rim again and again. A bot that stays there while its ways go over the island walks back out to where the
    /// climb takes off and jumps from there.
    /// </summary>
    private bool WalkOutFromUnder(APath way, float withNewForce)
    {
        if (AINavMeshGenerator.instance is not { } graph || !CheckGround())
            return false;
        if (walkOut is null)
        {
            Vector2 feet = MapNavigation.FeetUnder(graph.floors, Node.Position);
            var under = MapNavigation.TakeOffFromUnder(graph.climbs, feet, way.lookPoints);
            // A bot that only passes under a ledge on its way is left to it; one that stays there, over the ways that
            // follow one another, is stuck.
            float now = Time.Now;
            if (under is null || now - lastUnder > UnderPatience)
                underSince = now;
            lastUnder = under is null ? float.NegativeInfinity : now;
            if (under is null || now - underSince < UnderPatience)
                return false;
            walkOut = under;
        }
        if (walkOut is not var (takeOff, landing))
            return false;
        // Out of the ledge's shadow it walks on to the take-off, so that its jump clears the ledge's end, and jumps.
        if (MathF.Abs(takeOff.X - Node.Position.X) < TakeOffArrival)
        {
            walkOut = null;
            lastUnder = float.NegativeInfinity;
            Vector2 up = landing + new Vector2(0f, FighterRig.StandingHeight);
            Jump((up - Node.Position).Normalized(), up, FullJumpRate);
            return true;
        }
        Vector2 direction = new(MathF.Sign(takeOff.X - Node.Position.X), 0f);
        MovementSide(direction, takeOff + new Vector2(0f, FighterRig.StandingHeight), 0f, withNewForce);
        return true;
    }

    /// <summary>The take-off that a bot under an island walks out to, until it stands there, and where it jumps to.</summary>
    private (Vector2 TakeOff, Vector2 Landing)? walkOut;

    /// <summary>Since when, and till when last, the bot has stood under an island that its ways go over, in game
    /// seconds.</summary>
    private float underSince,
        lastUnder = float.NegativeInfinity;

    /// <summary>How long a bot stands under an island that its ways go over before it walks back out, in seconds.</summary>
    private const float UnderPatience = 1f;

    /// <summary>How near a take-off's x a bot stands before it stops walking out to it, in units.</summary>
    private const float TakeOffArrival = 0.5f;

    private void MoveToPoint(Vector3[] points, int index, float withNewForce)
    {
        if (!alive || index >= points.Length)
            return;
        Vector2 point = new(points[index].X, points[index].Y);
        Vector2 direction = (point - Node.Position).Normalized();
        MovementSide(direction, point, ClimbDegrees(Node.Position, point), withNewForce);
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

    /// <summary>Degrees between the level and the line to a point: 0 for level, 90 straight up or down.</summary>
    public static float ClimbDegrees(Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        return d.LengthSquared() == 0f ? 0f : MathF.Atan2(MathF.Abs(d.Y), MathF.Abs(d.X)) * Mathf.RadiansToDegrees;
    }

    /// <summary>One walking step towards a point: walk, and decide whether to jump or to drop through a bridge.</summary>
    public void MovementSide(Vector2 direction, Vector2 point, float angle, float forceMove)
    {
        heading = point;
        WalkAnimationHandler(new Vector2(direction.X, isDjetBoost || isGravityBoost ? direction.Y : 0f), forceMove);
        touchGround = CheckGround();
        if (isDownBridge)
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
}
