using APath = ArtificialIntelligence.Path.APath;
using PathRequestManager = ArtificialIntelligence.Path.PathRequestManager;
using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence;

// Asking for a way and following it point by point.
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
                    AppDebug.Log($"{identifer} found no way to {targetPosition}", botDebug.showDebugMessages);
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
                    if (StaysAtTheEnd(way, withNewForce))
                    {
                        busyOnFollowPath += Time.Delta;
                        yield return Wait.EndOfFrame;
                        continue;
                    }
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
                    if (StaysAtTheEnd(way, withNewForce))
                    {
                        busyOnFollowPath += Time.Delta;
                        yield return Wait.EndOfFrame;
                        continue;
                    }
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

    private void MoveToPoint(Vector3[] points, int index, float withNewForce)
    {
        if (!alive || index >= points.Length)
            return;
        Vector2 point = ClearOfAnUnderside(new Vector2(points[index].X, points[index].Y));
        Vector2 direction = (point - Node.Position).Normalized();
        MovementSide(direction, point, ClimbDegrees(Node.Position, point), withNewForce);
    }

    /// <summary>Degrees between the level and the line to a point: 0 for level, 90 straight up or down.</summary>
    public static float ClimbDegrees(Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        return d.LengthSquared() == 0f ? 0f : MathF.Atan2(MathF.Abs(d.Y), MathF.Abs(d.X)) * Mathf.RadiansToDegrees;
    }
}
