/*
 * Exercises rigid bodies and joints through the running engine: a test builds a small scene with
 * the PhysicsTest helpers, lets simulated time pass with Seconds or Frames, and compares the
 * outcome with worked values. The simulation advances only inside those two calls, so the order of
 * writes and waits matters. The expected numbers rest on a fixed step of 0.02 s and on frames of
 * 1/60 s. Two tests count allocated bytes instead, and must let the scene settle before the count
 * starts.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void ForcesAddUpForOneStepAndFrozenAxesHold()
    {
        Body body = Crate(0f, 0f, gravity: 2f);
        (body.Mass, body.FreezeY, body.FreezeRotation) = (2f, true, true);
        // Both forces act for one step only: (100 + 100) / 2 mass × 0.02 s gives 2 units/s, and
        // the later steps of the second add nothing. The upward 900, the gravity and the turn from
        // the off-centre point fall on frozen axes.
        body.AddForce(new Vector2(100f, 0f));
        body.AddForce(new Vector2(100f, 900f), new Vector2(5f, 5f));

        Seconds(1f);

        Near(new Vector2(2f, 0f), body.Velocity, 0.001f);
        Assert.Equal((0f, 0f), (body.Position.Y, body.Node.Rotation));

        // With the axes free again, only sleep keeps gravity from pulling the crate down; Wake
        // must end that.
        body.Unfreeze();
        body.Sleep();
        Seconds(1f);
        Assert.Equal(0f, body.Position.Y);
        body.Wake();
        Seconds(1f);
        Assert.Equal(-2f * 9.81f, body.Velocity.Y, 0.01f);
    }

    /// <summary>
    /// At 60 units/s a frame covers 1 unit, though 50 steps a second cannot line up with 60 frames.
    /// Writing Y in each frame must not upset the smoothing of X.
    /// </summary>
    [Fact]
    public void MotionIsEvenFromFrameToFrameEvenWhileARulePinsTheOtherAxis()
    {
        Body body = Crate(0f, 0f, gravity: 0f);
        body.Velocity = new Vector2(60f, 7f);
        Frames(3);
        for (int i = 0; i < 20; i++)
        {
            float before = body.Position.X;
            body.Position = body.Position.WithY(1f);
            Frames();
            Assert.Equal(1f, body.Position.X - before, 0.01f);
        }
    }

    [Fact]
    public void NestedBodiesSimulateApartButAreCarriedByWritesAndHandOverTheirColliders()
    {
        Body parent = Crate(0f, 0f, gravity: 0f);
        Node child = parent.Node.Child("child", new Vector2(0f, 5f));
        Body childBody = child.Add(new Body { GravityScale = 0f });
        Collider collider = child.Add(new CircleCollider());
        Node rider = parent.Node.Child("rider", new Vector2(0f, -5f));
        rider.Add(new Body { Kind = BodyKind.Kinematic });
        // The child has a dynamic body of its own, so it stays at x = 0 while the parent leaves;
        // the kinematic rider keeps its local place and travels along.
        parent.Velocity = new Vector2(10f, 0f);

        Seconds(1f);
        Near(new Vector2(0f, 5f), child.Position, 0.01f);
        Near(new Vector2(0f, -5f), rider.LocalPosition, 0.01f);

        parent.Stop();
        // Unlike simulated motion, a written position carries the nested body with it: 5 + 100 =
        // 105.
        parent.Position += new Vector2(0f, 100f);
        Frames(3);
        Near(new Vector2(0f, 105f), child.Position, 0.01f);

        // Without its own body, the child's collider passes to the nearest body above it, the
        // parent's.
        childBody.Remove();
        Frames(3);
        Assert.Same(parent, collider.Body);
        Spawn("wall", 0f, 110f).Add(new BoxCollider());
        // The child now hangs 10 units to the side of the parent, so hitting the wall would turn
        // the parent if rotation were free. The wall's underside is at 109.5 and the circle's
        // radius 0.5, hence the stop at 109.
        parent.FreezeRotation = true;
        parent.Velocity = new Vector2(0f, 20f);
        Seconds(1f);
        Assert.Equal(109f, child.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AMirroredArmHangsFromItsMirroredAnchorAtItsLimit(float side)
    {
        Node holder = Spawn("holder");
        Node arm = holder.Child("arm", new Vector2(2f, 0f));
        arm.Add(new Body { GravityScale = 5f });
        arm.Add(new BoxCollider { Size = new Vector2(4f, 0.5f) });
        HingeJoint hinge = arm.Add(new HingeJoint { Anchor = new Vector2(-2f, 0f), Limits = (-30f, 30f) });
        Seconds(0.2f);

        holder.LocalScale = new Vector2(side, 1f);
        // Two whole turns leave the pose unchanged, so the hinge must not count them against its
        // limits.
        arm.Rotation += 720f;
        Seconds(2f);
        // The arm's centre is 2 units from the anchor and sinks to the -30 degree limit: about
        // (1.73, -1), or (-1.73, -1) when mirrored.
        Near(Mathf.Direction(-30f) * new Vector2(2f * side, 2f), arm.Position);

        hinge.Enabled = false;
        Seconds(1f);
        Assert.True(arm.Position.Y < -10f);
    }

    /// <summary>
    /// A hanging bob sags by 9.81 / (2π × frequency)² below the spring's rest length of 3. At
    /// frequency 1 that is about 0.25; halving the frequency makes it four times as much, about 1.
    /// </summary>
    [Fact]
    public void ASpringStretchesByItsFrequencyAndSurvivesDeactivation()
    {
        Body bob = Crate(0f, -3f, gravity: 1f);
        SpringJoint spring = bob.Node.Add(new SpringJoint { ConnectedAnchor = Vector2.Zero, Damping = 1f });
        Seconds(3f);
        Assert.Equal(-3.25f, bob.Position.Y, 0.02f);

        bob.Node.Active = false;
        bob.Node.Active = true;
        spring.Frequency = 0.5f;
        Seconds(5f);
        Assert.Equal(-4f, bob.Position.Y, 0.02f);
    }

    [Fact]
    public void APlatformCarriesItsLoad()
    {
        Body platform = Floor().Node.Add(new Body { Kind = BodyKind.Kinematic });
        Body crate = Crate(0f, 0.55f);
        platform.Run(Slide());

        Seconds(2f);

        Assert.Equal(10f, platform.Position.X, 0.3f);
        Assert.Equal(5f, crate.Velocity.X, 0.1f);

        IEnumerable<Wait> Slide()
        {
            while (true)
            {
                // 0.1 per step of 0.02 s is 5 units/s, so 2 s take the platform 10 units; friction
                // must bring the crate to the same speed.
                platform.MoveTo(platform.Position + new Vector2(0.1f, 0f));
                yield return Wait.FixedStep;
            }
        }
    }

    [Fact]
    public void ADestroyedBodyIsNotKeptByThePhysicsIndexes()
    {
        Floor();
        WeakReference gone = DropAndDestroyACrate();
        // Another crate keeps the physics at work, as the rest of a battle would.
        Crate(10f, 5f);
        Frames(10);
        // The second collection takes what became free only once finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>Apart, so that no local of the test still holds the crate.</summary>
    private static WeakReference DropAndDestroyACrate()
    {
        Body crate = Crate(0f, 2f);
        Seconds(0.5f);
        crate.Node.Destroy();
        return new WeakReference(crate.Node);
    }

    [Fact]
    public void RestingBodiesJointsTriggersAndRaysAllocateNothing()
    {
        Floor();
        Spawn("zone").Add(new BoxCollider { IsTrigger = true, Size = new Vector2(300f, 50f) });
        // The crates stand 4 units apart from x = -40 to 36, so the ray at height 0.5 passes along
        // the whole row.
        for (int i = 0; i < 20; i++)
        {
            Body crate = Crate(i * 4f - 40f, 0.55f);
            Node flail = crate.Node.Child("flail", new Vector2(0f, 2f));
            flail.Add(new Body());
            flail.Add(new CircleCollider { IsTrigger = true });
            flail.Add(
                new HingeJoint
                {
                    Connected = crate,
                    MotorSpeed = 90f,
                    MotorTorque = 5f,
                }
            );
        }
        Seconds(2f);
        // The same work is played once uncounted, so that buffers which grow on first use don't
        // show up in the measurement.
        PlayFramesWithRays(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayFramesWithRays(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void PlayFramesWithRays(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Frames();
                Physics.Ray(new Vector2(-50f, 0.5f), Vector2.Right, 100f, LayerMask.All);
            }
        }
    }

    /// <summary>A fast body makes the step sweep for tunnelling; the crates, which can't tunnel, are not swept.</summary>
    [Fact]
    public void CratesRestWithoutAllocatingWhileAStoneFallsFastFarAway()
    {
        Floor();
        for (int i = 0; i < 20; i++)
            Crate(i * 4f - 40f, 0.55f);
        Node stone = Spawn("stone", 0f, 3000f);
        // At 200 units/s the stone covers 4 units a step, several times its own width, and 3000
        // units of height keep it clear of the floor for the 2 s played.
        Body falling = stone.Add(new Body { Velocity = new Vector2(0f, -200f) });
        stone.Add(new CircleCollider());
        Seconds(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(falling.Velocity.Length() * Time.FixedStep > 1f, "The stone must still be falling fast.");
    }
}
