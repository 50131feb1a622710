/*
 * Drives the level's waypoint movers and the point hopper frame by frame and checks which waypoint
 * they head for and where their platform ends up. The tests stage an empty scene first, because
 * the helpers add their nodes to the active scene. Movement then waits for the StartSpawn
 * broadcast, so a test sends it once its mover is built. Progress is read from the mover's
 * waypoint index or the hopper's target, sampled after a frame, or from the final state.
 */
namespace Kettlebrawl.Tests.Levels;

public sealed class MoverTests : GameTest
{
    /// <summary>
    /// Three points 6 apart on a level line starting at x = 0, so the whole route is 12 long. The
    /// limits in the tests below rest on these numbers.
    /// </summary>
    private static readonly Vector2[] Route = [new(0f, 10f), new(6f, 10f), new(12f, 10f)];

    private static List<Node> Waypoints(Vector2[] route) =>
        [.. route.Select((point, i) => Scenes.Active.Add($"Waypoint {i}", point))];

    /// <summary>
    /// The slab starts on the route's first point and is carried by its kinematic body. At the
    /// default speed of 30 a leg of 6 takes 0.2 s, plus 0.1 s of waiting, so a few seconds cover
    /// many legs.
    /// </summary>
    private static WayPointPhysicsMover PhysicsMover(Vector2[] route, MoveMode mode, float speed = 30f)
    {
        Node slab = Scenes.Active.Add("Slab", route[0]);
        Body body = slab.Add(new Body { Kind = BodyKind.Kinematic });
        slab.Add(new BoxCollider { Size = new Vector2(4f, 1f) });
        return Scenes
            .Active.Add("Mover")
            .Add(
                new WayPointPhysicsMover
                {
                    platform = body,
                    myWaypoints = Waypoints(route),
                    mode = mode,
                    moveSpeed = speed,
                    waitAtWaypointTime = 0.1f,
                }
            );
    }

    private static WaypointMover SteppingMover(Node slab, MoveMode mode, float speed, float wait) =>
        Scenes
            .Active.Add("Mover")
            .Add(
                new WaypointMover
                {
                    platform = slab,
                    myWaypoints = Waypoints(Route),
                    mode = mode,
                    moveSpeed = speed,
                    waitAtWaypointTime = wait,
                }
            );

    /// <summary>The waypoints the mover heads for, in turn, over some seconds of play.</summary>
    private List<int> Heads(WaypointRoute mover, float seconds)
    {
        // The starting index goes in first and after that only a change is added, so the list
        // holds turns and not frames.
        List<int> heads = [mover._myWaypointIndex];
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            Game.Frames();
            if (mover._myWaypointIndex != heads[^1])
                heads.Add(mover._myWaypointIndex);
        }
        return heads;
    }

    /// <summary>
    /// For thereAndBack the indices run past the three waypoints: 3 and 4 are the way home, and 0
    /// ends the route. The other two modes keep going, so just the start of their list is compared.
    /// </summary>
    [Theory]
    [InlineData(MoveMode.loop, new[] { 0, 1, 2, 0, 1, 2 })]
    [InlineData(MoveMode.pingPong, new[] { 0, 1, 2, 1, 0, 1 })]
    [InlineData(MoveMode.thereAndBack, new[] { 0, 1, 2, 3, 4, 0 })]
    public void ARouteIsWalkedByItsMode(MoveMode mode, int[] expected)
    {
        Game.Stage(_ => { });
        WayPointPhysicsMover mover = PhysicsMover(Route, mode);
        GameEvents.StartSpawn.Broadcast();

        List<int> heads = Heads(mover, 4f);

        Assert.Equal(expected, heads.Take(expected.Length));
        if (mode == MoveMode.thereAndBack)
        {
            Assert.Equal(expected.Length, heads.Count);
            Assert.False(mover._moving);
            Assert.Equal(Route[0], mover.platform!.Position);
        }
    }

    [Fact]
    public void NothingMovesBeforePlayStarts()
    {
        Game.Stage(_ => { });
        WayPointPhysicsMover mover = PhysicsMover(Route, MoveMode.loop);
        // Without the broadcast, a second in which a running mover would cover about three legs
        // must leave the slab in place.
        Game.Seconds(1f);
        Assert.Equal(Route[0], mover.platform!.Position);
    }

    [Fact]
    public void AFastSteppingMoverStopsOnEachWaypointInsteadOfFlyingPast()
    {
        Game.Stage(_ => { });
        Node slab = Scenes.Active.Add("Slab", Route[0]);
        slab.Add(new Body { Kind = BodyKind.Kinematic });
        // At 2000 a second, one frame of 1/60 s allows a step of about 33, nearly three times the
        // route's length, so a mover that did not stop at its waypoint would leave the route in a
        // single frame.
        WaypointMover mover = SteppingMover(slab, MoveMode.pingPong, speed: 2000f, wait: 0.05f);
        GameEvents.StartSpawn.Broadcast();

        float farthest = 0f;
        List<int> heads = [0];
        for (int frame = 0; frame < 120; frame++)
        {
            Game.Frames();
            // The absolute value also catches a flight past the start: x = -33 counts as 33.
            farthest = MathF.Max(farthest, MathF.Abs(slab.Position.X));
            if (mover._myWaypointIndex != heads[^1])
                heads.Add(mover._myWaypointIndex);
        }

        Assert.True(farthest <= 12.01f, $"went out to {farthest}");
        Assert.Equal([0, 1, 2, 1, 0], heads.Take(5));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARouteThatEndsByDisablingPutsItsPlatformAwayAtTheLastPoint(bool physics)
    {
        Game.Stage(_ => { });
        WaypointRoute mover;
        Node slab;
        if (physics)
        {
            var lift = PhysicsMover(Route, MoveMode.thereAndDisable);
            (mover, slab) = (lift, lift.platform!.Node);
        }
        else
        {
            slab = Scenes.Active.Add("Slab", Route[0]);
            mover = SteppingMover(slab, MoveMode.thereAndDisable, speed: 120f, wait: 0.1f);
        }
        GameEvents.StartSpawn.Broadcast();

        Game.Seconds(4f);

        Assert.Equal((false, false), (slab.Active, mover.Enabled));
        // The index stays on 2, the last waypoint, instead of turning back or wrapping to 0.
        Assert.Equal(Route.Length - 1, mover._myWaypointIndex);
        Assert.Equal(Route[^1], slab.Position);
    }

    [Fact]
    public void ARouteOfOnePointStandsStill()
    {
        Game.Stage(_ => { });
        // With a single waypoint pingPong has no neighbour to turn to, so the index must stay 0
        // and not step outside the list.
        WayPointPhysicsMover mover = PhysicsMover([new Vector2(3f, 4f)], MoveMode.pingPong);
        GameEvents.StartSpawn.Broadcast();
        Game.Seconds(1f);
        Assert.Equal(0, mover._myWaypointIndex);
        Assert.Equal(new Vector2(3f, 4f), mover.platform!.Position);
    }

    [Fact]
    public void AStartWaypointOutsideTheRouteIsRefused()
    {
        Game.Stage(_ => { });
        Node slab = Scenes.Active.Add("Slab", Route[0]);
        var mover = Scenes
            .Active.Add("Mover")
            .Add(new WaypointMover { platform = slab, myWaypoints = Waypoints(Route) });

        // With three waypoints, 3 is the first index past the end and -1 the first before the
        // start. Both calls must leave the index and the slab as they were.
        mover.SetRandomWP(3);
        mover.SetRandomWP(-1);
        Assert.Equal((0, Route[0]), (mover._myWaypointIndex, slab.Position));

        // A valid index moves the slab at once, as no frame runs between the call and the check.
        mover.SetRandomWP(2);
        Assert.Equal((2, Route[2]), (mover._myWaypointIndex, slab.Position));
    }

    [Fact]
    public void AHopperWalksItsPointsUpAndDown()
    {
        Game.Stage(_ => { });
        Node hopper = Scenes.Active.Add("Hopper");
        Node[] points = [.. Waypoints([new(0f, 0f), new(3f, 0f), new(6f, 0f)])];
        var hops = hopper.Add(
            new JumpToPoints
            {
                AnimObj = hopper,
                Points = points,
                isJump = true,
                jumpSpeed = 30f,
            }
        );
        GameEvents.StartSpawn.Broadcast();

        List<Vector2> landings = [];
        for (int frame = 0; frame < 200 && landings.Count < 6; frame++)
        {
            // A landing is inferred, not measured: the target is noted before the frame, and if
            // the frame changes it, the old target counts as reached.
            Vector2 aim = hops.jumpPos;
            Game.Frames();
            if (hops.jumpPos != aim)
                landings.Add(aim);
        }

        // It stands on the first point already, so play starts by heading for the far end.
        Assert.Equal(
            [points[2].Position, points[1].Position, points[0].Position, points[1].Position, points[2].Position],
            landings.Take(5)
        );
    }
}
