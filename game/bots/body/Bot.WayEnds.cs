using Kettlebrawl.Bots;
using APath = ArtificialIntelligence.Path.APath;

namespace ArtificialIntelligence;

// What a bot does where its way ends short of where it must go: drops, steps off, climbs out and walks out to a
// take-off.
public sealed partial class Bot
{
    /// <summary>
    /// At the end of a way: true while the bot drops, steps off or walks out there, for as long as that lasts; otherwise
    /// it jumps for an end overhead or asks on from a step that gives way, and the way is done.
    /// </summary>
    private bool StaysAtTheEnd(APath way, float withNewForce)
    {
        if (
            DropToAnEndBelow(way, withNewForce)
            || ComeDownOnAnEndBelow(way, withNewForce)
            || StepOffOverAnEndBelow(way, withNewForce)
            || WalkOutToTakeOff(way, withNewForce)
        )
            return true;
        JumpForAnOverheadEnd(way, withNewForce);
        AskOnFromAStepThatGivesWay(way, withNewForce);
        return false;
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
    /// A way's end is reached by x alone, so one below a bot in the air, such as at the rim of the ledge that it jumped
    /// up for, counts as reached while the bot still flies. Letting go of its walk there, it flew on at walking speed
    /// and came down past the ledge's far end. The way goes on until its feet are down: over the end's floor it flies on
    /// and lands on it, and off it steers back over the end. Flying on, it came down as far past the point that it was
    /// sent to as its walk carried it, across most of a wide ledge: once past that point it eases back over it.
    /// </summary>
    private bool ComeDownOnAnEndBelow(APath way, float withNewForce)
    {
        Vector2 end = new(way.lookPoints[^1].X, way.lookPoints[^1].Y);
        if (isDownBridge || isDjetBoost || isGravityBoost || isTeleporting || end.Y >= Node.Position.Y)
            return false;
        if (FeetOnSomething())
            return false;
        float off = end.X - Node.Position.X;
        if (MathF.Abs(off) <= DropSteerSlack)
            return true;
        if (!OverTheFloorOf(end))
            MovementSide(new Vector2(MathF.Sign(off), 0f), end, 0f, withNewForce);
        else if (FlownPastTheGoal(end) is { } back)
            MovementSide(
                new Vector2(MathF.Sign(back), 0f),
                Node.Position + new Vector2(back, 0f),
                0f,
                EaseRate(back, withNewForce)
            );
        return true;
    }

    /// <summary>
    /// How far back the point that the way was asked to lies, by x, once the bot has flown past it, on from the way's
    /// end or over the end itself; null short of it, for a way to anywhere near a place, such as to a rival, whom the
    /// bot fights from wherever it lands, and for a point on another floor, which a later way climbs or drops to from
    /// somewhere else.
    /// </summary>
    private float? FlownPastTheGoal(Vector2 end)
    {
        if (wayGoal is not (var goal, true) || MathF.Abs(goal.Y - end.Y) > FighterRig.StandingHeight)
            return null;
        float back = goal.X - Node.Position.X;
        bool past = back * (end.X - goal.X) >= 0f;
        return past && MathF.Abs(back) > DropSteerSlack ? back : null;
    }

    /// <summary>
    /// A share of the walking speed that shrinks with the way left, so that the bot settles over the place rather than
    /// flying back past it: the walk sets its speed outright.
    /// </summary>
    private static float EaseRate(float left, float withNewForce) =>
        withNewForce * Math.Clamp(MathF.Abs(left) / EaseReach, EaseLeast, 1f);

    /// <summary>Units from the place within which the bot eases back at less than walking speed, and the least share.</summary>
    private const float EaseReach = 4f;
    private const float EaseLeast = 0.1f;

    /// <summary>Whether the floor under the bot is that of a way point below it, about as high as the point's own.</summary>
    private bool OverTheFloorOf(Vector2 point)
    {
        float floor = point.Y - FighterRig.StandingHeight;
        float reach = Node.Position.Y - floor + EndFloorSlack;
        return Physics.Ray(Node.Position, Vector2.Down, reach, Layers.Walkable, triggers: false) is { } hit
            && hit.Point.Y > floor - EndFloorSlack;
    }

    /// <summary>Units below a way point's standing floor within which a floor under the bot counts as the point's.</summary>
    private const float EndFloorSlack = 1.5f;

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
}
