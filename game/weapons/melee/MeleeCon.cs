namespace Kettlebrawl.Weapons;

/// <summary>A fighter's fists: alternating left and right punches while it aims with no gun in hand.</summary>
public sealed class MeleeCon : Component
{
    /// <summary>Impulse given to a fist by a punch that came over the network.</summary>
    public float punchForce = 40f;

    /// <summary>Seconds from a right punch, or from the start of aiming, to the next left one.</summary>
    public float cooldown = 0.5f;

    /// <summary>Seconds from a left punch to the right one that follows it.</summary>
    public float leftRightDelta = 0.25f;

    public GunPosition? gp;
    public MeleeHand? leftHand;
    public MeleeHand? rightHand;
    public float punchTime;
    public bool leftPunched;

    /// <summary>The sensor with which a fighter's fists come up on contact.</summary>
    public Collider? trigger;

    public bool isBot;

    /// <summary>Set for a punch that came over the network: each punch then pushes the fist along it.</summary>
    private Vector2? networkPunch;

    /// <summary>Radius of a fist's striking ball, and of the sensor with which the fists come up on contact.</summary>
    private const float FistRadius = 0.5f;

    private const float SensorRadius = 5f;

    private bool HoldsGun => gp.Exists() && (gp.hasGun || gp.gunRB.Exists());

    /// <summary>Gives a fighter its fists: a knuckle on each, switched off until a punch, and the melee sensor.</summary>
    public static MeleeCon AddTo(Node root, Node nearFist, Node farFist)
    {
        MeleeHand Hand(Node fist)
        {
            Node knuckle = fist.Child("knuckle", active: false);
            knuckle.Layer = fist.Layer;
            var ball = knuckle.Add(new CircleCollider { Radius = FistRadius });
            return new MeleeHand
            {
                knuckle = fist.GetInParents<Body>(),
                punchCon = knuckle.Add(new Knuckle { punchCollider = ball }),
            };
        }

        // It feels other fighters and nothing else: not guns nor pickups, which a touch would take.
        Node sensor = root.Child("meleeSensor");
        sensor.Layer = Layers.Weight;
        var trigger = sensor.Add(
            new CircleCollider
            {
                Radius = SensorRadius,
                IsTrigger = true,
                Enabled = false,
            }
        );
        return root.Add(
            new MeleeCon
            {
                leftHand = Hand(farFist),
                rightHand = Hand(nearFist),
                trigger = trigger,
            }
        );
    }

    protected override void OnStart()
    {
        gp = Node.Get<GunPosition>();
        punchTime = cooldown;
        StopMelee();
    }

    protected override void OnUpdate()
    {
        if (!gp.Exists() || HoldsGun)
            return;
        punchTime += Time.Delta;
        if (trigger is not null)
            trigger.Enabled = isBot ? gp.joystick != Vector2.Zero : PlayerGlobalSettings.Instance.controlsType == 2;
        if (!gp.melee)
            return;
        if (gp.joystick != Vector2.Zero)
            PunchPair();
        else if (leftPunched)
        {
            punchTime = 0f;
            leftPunched = false;
        }
    }

    private void PunchPair()
    {
        if (punchTime <= cooldown)
            return;
        if (!leftPunched)
            LeftPunch();
        if (punchTime >= cooldown + leftRightDelta)
            RightPunch();
    }

    public void LeftPunch()
    {
        Punch(leftHand, 1);
        leftPunched = true;
        punchTime = cooldown + 0.001f;
    }

    public void RightPunch()
    {
        Punch(rightHand, 0);
        leftPunched = false;
        punchTime = 0f;
    }

    private void Punch(MeleeHand? hand, int armIndex)
    {
        EnableKnuckles(true);
        if (networkPunch is { } along && hand is { knuckle: { } fist })
        {
            fist.Velocity = Vector2.Zero;
            fist.AddImpulse(along.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(along) * punchForce);
            hand.punchCon?.anim?.SetTrigger("PunchAnim");
            return;
        }
        gp?.SetArmPunch(armIndex);
    }

    /// <summary>A punch seen over the network: the same pair timing, but the fist is pushed instead of swung.</summary>
    public void PunchNetwork(Vector2 handPos)
    {
        networkPunch = handPos;
        PunchPair();
        networkPunch = null;
    }

    public void StopMelee()
    {
        EnableKnuckles(false);
        if (gp.Exists())
            gp.melee = false;
    }

    public void SetNormalJoints() => EnableKnuckles(HoldsGun);

    public void SetFlippedJoints() => EnableKnuckles(HoldsGun);

    public void UseSkillBoxer(bool on) => EnableKnuckles(on);

    public void EnableKnuckles(bool on)
    {
        foreach (MeleeHand? hand in (MeleeHand?[])[leftHand, rightHand])
        {
            if (hand?.punchCon?.Node is { } fist && fist.Active != on)
                fist.Active = on;
        }
    }
}

/// <summary>A fist's body and its knuckle.</summary>
public sealed class MeleeHand
{
    public Body? knuckle;
    public Knuckle? punchCon;
}
