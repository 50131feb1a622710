/*
 * Checks what listeners hear when colliders touch, and what the spatial queries of Physics find.
 * The contact tests put a Witness on one or both sides, change the scene, let frames pass and
 * compare its list of words, so a doubled or missing event fails as surely as a wrong one.
 * Contacts are worked out while frames run, whereas the query tests run no frames: a query must
 * see a write made just before it.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class ContactTests : PhysicsTest
{
    /// <summary>
    /// The body sits on the root and the collider on its child, and a listener on either must hear
    /// the one contact. Full bounciness throws the foot straight back, so the touch ends within the
    /// half second.
    /// </summary>
    [Fact]
    public void ALandingIsHeardOnceByTheColliderAndItsBodyWithTheSpeedBeforeTheBounce()
    {
        Witness floor = Floor().Node.Add(new Witness());
        Node root = Spawn("root", 0f, 3f);
        root.Add(new Body { GravityScale = 0f, Velocity = new Vector2(0f, -20f) });
        Node foot = root.Child("foot", new Vector2(0f, -1f));
        foot.Add(new CapsuleCollider { Bounciness = 1f });
        Witness[] sides = [root.Add(new Witness()), foot.Add(new Witness())];

        Seconds(0.5f);

        Assert.All(sides, side => Assert.Equal(["hit floor", "part floor"], side.Heard));
        Near(Vector2.Up, sides[0].First.Normal);
        Near(Vector2.Zero, sides[0].First.Point);
        // The velocity is the other side's relative to the listener's own: 0 - (-20) = 20 upwards.
        // Taken after the bounce, it would have the opposite sign.
        Near(new Vector2(0f, 20f), sides[0].First.RelativeVelocity);
        Near(Vector2.Down, floor.First.Normal);
    }

    [Fact]
    public void TriggersNeedNoBodyAndFollowLayersIgnoringAndActivation()
    {
        Collider zone = Spawn("zone").Add(new CircleCollider { IsTrigger = true, Radius = 2f });
        Witness witness = zone.Node.Add(new Witness());
        // The beam crosses the zone at height 1, inside its radius of 2. Neither node has a body.
        Collider beam = Spawn("beam").Add(new EdgeCollider { IsTrigger = true, Points = [new(-9f, 1f), new(9f, 1f)] });
        Physics.SetLayersCollide(0, 5, false);

        Expect("enter beam", () => { });
        Assert.True(witness.Stays > 0);
        Expect("exit beam", () => beam.Node.Layer = 5);
        Expect("enter beam", () => Physics.SetLayersCollide(0, 5, true));
        Expect("exit beam", () => zone.Ignore(beam));
        // Deactivation makes the beam forget that it is ignored, so it enters again once active.
        // Switching off happens outside Expect because the ignored pair has no touch left to end.
        beam.Node.Active = false;
        Expect("enter beam", () => beam.Node.Active = true);
        // A height of 1.1 + 1 = 2.1 lies just outside radius 2; the next change, to radius 3,
        // takes it in again.
        Expect("exit beam", () => beam.Node.Position = new Vector2(0f, 1.1f));
        Expect("enter beam", () => ((CircleCollider)zone).Radius = 3f);
        Expect("exit beam", beam.Node.Destroy);

        void Expect(string heard, Action change)
        {
            // Clearing first and comparing the whole list afterwards means that a change must
            // cause exactly one event.
            witness.Heard.Clear();
            change();
            Frames(4);
            Assert.Equal([heard], witness.Heard);
        }
    }

    [Fact]
    public void AListenerPutOnDuringATouchHearsItWhileOneTakenOffHearsNoMore()
    {
        Collider zone = Spawn("zone").Add(new CircleCollider { IsTrigger = true, Radius = 2f });
        Node crate = Spawn("crate");
        crate.Add(new BoxCollider());
        Frames(2);

        // Both listeners come after the touch began, so they hear it continue but are told of no
        // beginning; later, the late one hears only the exit.
        Witness gone = zone.Node.Add(new Witness());
        Witness late = crate.Add(new Witness());
        Frames(2);
        Assert.True(gone.Stays > 0 && late.Stays > 0);

        gone.Remove();
        // The count is noted one frame after the removal, and any later rise would mean the
        // removed listener is still called.
        Frames(1);
        int heardBefore = gone.Stays;
        crate.Position = new Vector2(9f, 0f);
        Frames(2);
        Assert.Equal(heardBefore, gone.Stays);
        Assert.Equal(["exit zone"], late.Heard);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AFastBulletHitsTheNearestThinThingAndNothingBehindIt(bool isTrigger, bool targetMoves)
    {
        Witness behind = Wall("far", 21.5f).Add(new Witness());
        Node near = Wall("near", 20f);
        if (targetMoves)
            near.Add(new Body { GravityScale = 0f, Mass = 50f });
        Node bullet = Spawn("bullet");
        Body body = bullet.Add(new Body { GravityScale = 0f, Continuous = true });
        bullet.Add(new CircleCollider { Radius = 0.1f, IsTrigger = isTrigger });
        Witness witness = bullet.Add(new Witness { VanishesOnHit = true });

        // A step at 380 units/s covers 7.6 units, while the wall is 0.2 thick. Moving the start by
        // 0.9 per shot, up to 6.3, makes the steps end at different places around both walls, so a
        // hit cannot depend on a lucky start.
        for (int shot = 0; shot < 8; shot++)
        {
            bullet.Position = new Vector2(shot * 0.9f, 0f);
            body.Velocity = new Vector2(380f, 0f);
            // The witness switched the bullet off at its last hit, so place and velocity are set
            // before it comes back.
            bullet.Active = true;
            Frames(8);
            // A wall with a body was pushed by the hit and must be put back at rest; the fixed
            // wall has no body, hence the null check.
            near.Position = new Vector2(20f, 0f);
            near.Get<Body>()?.Stop();
        }

        Assert.Equal(Enumerable.Repeat(isTrigger ? "enter near" : "hit near", 8), witness.Heard);
        // The near face is at 20 - 0.1 = 19.9. The far wall stands only 1.5 further on, within the
        // same step, and must hear nothing.
        Near(new Vector2(19.9f, 0f), witness.First.Point);
        Assert.Empty(behind.Heard);

        static Node Wall(string name, float x) =>
            Spawn(name, x).Add(new BoxCollider { Size = new Vector2(0.2f, 9f) }).Node;
    }

    [Fact]
    public void AOneWayConveyorLetsACrateUpThenCarriesIt()
    {
        BoxCollider belt = Floor();
        (belt.OneWay, belt.SurfaceSpeed) = (true, 6f);
        Body crate = Crate(0f, -4f);
        // Against a gravity of 5 × 9.81, a speed of 28 lifts the crate about 8 units, from -4 to
        // nearly 4. It passes the slab from below, lands after about a second and has the rest of
        // the time to reach belt speed.
        crate.Velocity = new Vector2(0f, 28f);

        Seconds(2f);

        Assert.Equal(0.55f, crate.Position.Y, 0.1f);
        Near(new Vector2(6f, 0f), crate.Velocity);
    }

    [Fact]
    public void QueriesSeeWritesAtOnceAndHitFromInside()
    {
        Node node = Spawn("corner");
        Collider corner = node.Add(
            new PolygonCollider { Points = [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4)] }
        );
        Collider zone = Spawn("zone", -3f, 6f).Add(new CircleCollider { IsTrigger = true });
        // Mirroring turns the L to the left: its foot spans x from -4 to 0 up to height 1, its
        // upright x from -1 to 0 up to height 4.
        node.LocalScale = new Vector2(-1f, 1f);
        Vector2 above = new(-3f, 10f);

        // The zone lies in the ray's way but is a trigger and is skipped. A hit at height 1 shows
        // that the hollow of the L is kept; its convex hull would be met at 2.
        RayHit hit = Physics.Ray(above, Vector2.Down, float.PositiveInfinity, LayerMask.All, triggers: false)!.Value;
        Near(new Vector2(-3f, 1f), hit.Point, 0.01f);
        Near(Vector2.Up, hit.Normal, 0.01f);
        Assert.Same(zone, Physics.Ray(above, Vector2.Down, 20f, LayerMask.All)?.Collider);
        Assert.Null(Physics.Ray(above, Vector2.Down, 20f, LayerMask.Of(3)));
        // A length of 3 ends at height 7, above the zone's top at 6.5.
        Assert.Null(Physics.Ray(above, Vector2.Down, 3f, LayerMask.All));
        Assert.Equal(0f, Physics.Ray(new Vector2(-0.5f, 2f), Vector2.Up, 9f, LayerMask.All)?.Distance);
        // The circle's centre is 2 units from both arms of the L, so radius 1.9 reaches neither.
        Assert.Null(Physics.OverlapCircle(new Vector2(-3f, 3f), 1.9f, LayerMask.All));
        Assert.Same(corner, Physics.OverlapBox(new Rect(-2f, 2f, 1.5f, 1f), LayerMask.All));
        Near(new Vector2(-1f, 3f), corner.ClosestPoint(new Vector2(-2f, 3f)), 0.01f);
    }

    [Fact]
    public void QueriesFindShapesOfAnyWidthWhereverTheyWentInTheOrderInWhichTheyCame()
    {
        BoxCollider wall = Spawn("wall").Add(new BoxCollider { Size = new Vector2(1f, 10f) });
        Collider post = Spawn("post", 3f, 20f).Add(new BoxCollider());
        Collider stone = Spawn("stone", -101f, 20f).Add(new BoxCollider());
        List<Collider> found = [];

        // Widened to 300, the wall reaches x = 150, so a point at 140 must find it although its
        // centre is far away.
        wall.Size = new Vector2(300f, 10f);
        Assert.Same(wall, Physics.OverlapPoint(new Vector2(140f, 0f), LayerMask.All));

        post.Node.Position = new Vector2(-100f, 20f);
        Assert.Null(Physics.OverlapPoint(new Vector2(3f, 20f), LayerMask.All));
        // Moving leaves the order alone: post was added before stone and is still listed first.
        Assert.Equal([post, stone], Physics.OverlapBoxAll(new Rect(-102f, 19f, 3f, 2f), LayerMask.All, found));

        // Becoming a trigger counts as coming in anew, so post is listed after stone from here on.
        post.IsTrigger = true;
        Assert.Equal(
            [stone],
            Physics.OverlapBoxAll(new Rect(-102f, 19f, 3f, 2f), LayerMask.All, found, triggers: false)
        );
        Assert.Equal([stone, post], Physics.OverlapBoxAll(new Rect(-102f, 19f, 3f, 2f), LayerMask.All, found));

        post.Node.Active = false;
        Assert.Equal([stone], Physics.OverlapBoxAll(new Rect(-102f, 19f, 3f, 2f), LayerMask.All, found));
    }
}
