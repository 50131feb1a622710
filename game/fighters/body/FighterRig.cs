using Person.Helpers;

namespace Kettlebrawl.Fighters;

/// <summary>
/// Builds the one ragdoll that every hero, bot and player shares: the chest is the root's body, the head hangs on it,
/// and each arm and leg is two bodies on hinges. Give it the root and the fighter component, and it wires both.
/// </summary>
public sealed class FighterRig
{
    /// <summary>The chest's box, units, and its mass.</summary>
    public static readonly Vector2 ChestSize = new(2f, 2.6f);
    private const float ChestMass = 1f;

    /// <summary>Units from the ground to the chest's centre while standing.</summary>
    public const float StandingHeight = 4f;

    /// <summary>The height that the pull aims at: a little above standing, since the chest's weight sags it.</summary>
    private const float DesiredHeight = 4.2f;

    /// <summary>Friction in the knees and hips, so that a leg holds its pose between kicks.</summary>
    private const float JointFriction = 0.4f;

    public const float HeadRadius = 1.7f;
    private static readonly Vector2 HeadCentre = new(0.1f, 2.8f);

    /// <summary>A limb segment's box, units, and each segment's mass.</summary>
    public static readonly Vector2 LimbSize = new(0.7f, 1.3f);
    private const float LimbMass = 0.1f;

    private static readonly Vector2 NearShoulder = new(-0.45f, 0.75f);
    private static readonly Vector2 FarShoulder = new(0.55f, 0.75f);
    private static readonly Vector2 NearHip = new(-0.45f, -1.3f);
    private static readonly Vector2 FarHip = new(0.45f, -1.3f);

    /// <summary>How far a knee bends, clockwise degrees, facing right; facing left it mirrors.</summary>
    private const float KneeStraight = -5f;
    private const float KneeBent = 115f;

    /// <summary>How far a thigh swings either way from hanging, degrees.</summary>
    private const float HipSwing = 70f;

    /// <summary>The trigger under the feet that tells the fighter it stands.</summary>
    private static readonly Vector2 GroundSensorSize = new(1.6f, 0.6f);

    // Balance and motion, tuned by playing: it stands still, runs with swinging legs and jumps about twice its height.
    private const float PullUpForce = 150f;
    private const float LeadTime = 0.08f;
    private const float UprightForce = 20f;
    private const float HorSpeed = 300f;
    private const float StopVel = 30f;
    private const float MaxVelX = 35f;
    private const float JumpForce = 48f;
    private const float LegForce = 16f;
    private const float LegCycleRate = 5f;

    /// <summary>Push on a thigh over one stride, which lasts two units of cycle time.</summary>
    private static readonly Curve Stride = new((0f, 1f), (0.5f, 0f), (1f, -1f), (1.5f, 0f), (2f, 1f));

    private HeroBones bones = null!;
    private readonly List<HingeJoint> knees = [];

    public required Node Root { get; init; }

    /// <summary>Holds every visible part; mirroring it turns the fighter.</summary>
    public required Node BodyHolder { get; init; }

    public required Body Chest { get; init; }

    /// <summary>The near fist, where a held gun's grip goes.</summary>
    public Node NearFist { get; private set; } = null!;

    public Node FarFist { get; private set; } = null!;

    public HeroBones Bones => bones;

    /// <summary>The sprites, springs and sensors of the hero on the rig.</summary>
    public HeroCostume Costume { get; private set; } = null!;

    private Leg nearLeg = null!;
    private Leg farLeg = null!;

    /// <summary>Builds the body under a root on a body layer, dressed as a hero.</summary>
    public static FighterRig Build(Node root, HeroType hero, int layer)
    {
        root.Layer = layer;
        Body chest = root.Add(new Body { Mass = ChestMass });
        // In a room the other peer sees each body through its stream; offline these do nothing.
        root.Add(new BodySync());
        root.Add(new BoxCollider { Size = ChestSize });
        Node holder = root.Child("body");
        var rig = new FighterRig
        {
            Root = root,
            BodyHolder = holder,
            Chest = chest,
        };
        rig.Assemble(hero);
        FootDust.AddTo(root);
        root.SetLayerOfTree(layer);
        MeleeCon.AddTo(root, rig.NearFist, rig.FarFist);
        return rig;
    }

    private void Assemble(HeroType hero)
    {
        Node torso = BodyHolder.Child("torso");
        Node head = BodyHolder.Child("head", HeadCentre);
        head.Add(new Body { Kind = BodyKind.Kinematic });
        head.Add(new CircleCollider { Radius = HeadRadius });

        var nearArm = AddLimb(NearShoulder, "arm1", "arm2", Chest, elbow: true);
        var farArm = AddLimb(FarShoulder, "arm1_back", "arm2_back", Chest, elbow: true);
        var nearLegParts = AddLimb(NearHip, "leg1", "leg2", Chest, elbow: false);
        var farLegParts = AddLimb(FarHip, "leg1_back", "leg2_back", Chest, elbow: false);
        NearFist = nearArm.Lower.Child("fist", new Vector2(0f, -LimbSize.Y / 2f));
        FarFist = farArm.Lower.Child("fist", new Vector2(0f, -LimbSize.Y / 2f));
        nearLeg = MakeLeg(nearLegParts.Upper, 0f);
        farLeg = MakeLeg(farLegParts.Upper, Stride.Duration / 2f);

        Node sensor = Root.Child("groundSensor", new Vector2(0f, -StandingHeight + 0.1f));
        sensor.Add(new BoxCollider { Size = GroundSensorSize, IsTrigger = true });
        sensor.Add(new ChildCollision());

        bones = new HeroBones
        {
            Chest = torso,
            Head = head,
            NearArm = nearArm,
            FarArm = farArm,
            NearLeg = nearLegParts,
            FarLeg = farLegParts,
            LimbJoint = new Vector2(0f, LimbSize.Y / 2f),
        };
        Costume = HeroCostume.Dress(Root, bones, hero);
    }

    private (Node Upper, Node Lower) AddLimb(Vector2 joint, string upperName, string lowerName, Body parent, bool elbow)
    {
        Vector2 half = new(0f, LimbSize.Y / 2f);
        Node upper = BodyHolder.Child(upperName, joint - half);
        Body upperBody = AddSegment(upper);
        upper.Add(
            new HingeJoint
            {
                Connected = parent,
                Anchor = half,
                Limits = elbow ? null : (-HipSwing, HipSwing),
                MotorTorque = elbow ? 0f : JointFriction,
            }
        );
        Node lower = upper.Child(lowerName, -2f * half);
        AddSegment(lower);
        var hinge = lower.Add(
            new HingeJoint
            {
                Connected = upperBody,
                Anchor = half,
                MotorTorque = elbow ? 0f : JointFriction,
            }
        );
        if (!elbow)
            knees.Add(hinge);
        return (upper, lower);
    }

    private static Body AddSegment(Node segment)
    {
        Body body = segment.Add(new Body { Mass = LimbMass });
        segment.Add(new BodySync());
        segment.Add(new CapsuleCollider { Size = LimbSize });
        return body;
    }

    private static Leg MakeLeg(Node thigh, float start) =>
        new()
        {
            rb = thigh.Get<Body>()!,
            knee = thigh.Child("knee", new Vector2(0f, -LimbSize.Y / 2f)),
            startTime = start,
        };

    /// <summary>Gives a fighter, before it wakes, the body's legs, balance and motion.</summary>
    public T Fit<T>(T fighter)
        where T : Fighter
    {
        fighter.legs = Legs();
        fighter.iAnimation = Animation();
        fighter.iBalance = Balance();
        fighter.iMove = Move();
        fighter.costume = Costume;
        fighter.rig = this;
        return fighter;
    }

    public LegsAnimation Legs() =>
        new()
        {
            rightLeg = nearLeg,
            leftLeg = farLeg,
            forceCurve = Stride,
            force = LegForce,
            timeMod = LegCycleRate,
        };

    public Fighter.IAnimationProperties Animation() =>
        new()
        {
            transformToFlip = [BodyHolder],
            springManager = [.. Root.GetAllInChildren<SpringBone>(includeInactive: true)],
            kneeJoints = knees,
            kneeNormalMin = KneeStraight,
            kneeNormalMax = KneeBent,
            kneeFlipMin = -KneeBent,
            kneeFlipMax = -KneeStraight,
        };

    public Fighter.IBalanceProperties Balance() =>
        new()
        {
            chestRb = Chest,
            desiredHeight = DesiredHeight,
            pullUpForce = PullUpForce,
            leadTime = LeadTime,
            additionalUpwardForce = 0f,
            midAirUpRightForce = UprightForce,
            downUpRightForce = UprightForce,
            standUpRightForce = UprightForce,
        };

    public Fighter.IMoveProperties Move() =>
        new()
        {
            stopVel = StopVel,
            horSpeed = HorSpeed,
            maxVelX = MaxVelX,
            jumpForce = JumpForce,
        };
}
