namespace Person;

/// <summary>
/// Sits on a fighter's head and arms: nods the head while the fighter moves, swings the arms of an unarmed fighter
/// that is not aiming, lets the head's touches allow a jump in the air, and points the aim at whoever the limb bumps.
/// A bot whose head has lain on a bridge for two seconds in all jumps free of it.
/// </summary>
public sealed class BodyFixSC : Component
{
    /// <summary>Seconds of one nod or swing.</summary>
    private const float SwingTime = 0.5f;

    /// <summary>Degrees of a nod, and the upper arm's swing back and forth.</summary>
    private const float NodAngle = 3f;
    private const float UpperArmBack = -15f;
    private const float UpperArmForward = 5f;

    /// <summary>The most that a forearm bends in a swing, degrees.</summary>
    private const float ForearmBend = 80f;

    /// <summary>Speed of the fighter's root body below which the head keeps still, units a second.</summary>
    private const float StillSpeed = 0.1f;

    /// <summary>Seconds of a bot's head on bridges, counted over its life, after which it jumps off them.</summary>
    private const float StuckTimeToJump = 2f;

    /// <summary>The rate of that jump, as the bots' other jumps out of a fix.</summary>
    private const float StuckJumpRate = 2f;

    public Vector2 orignPos;
    public Fighter? fighter;
    public Body? body;
    public bool isHead;
    public float time;
    public bool left;
    public float angle = 20f;
    public float stuckTime;
    public bool isOnBrdige;

    private float restRotation;
    private Sequence? stuckCheck;

    protected override void OnCreated()
    {
        orignPos = Node.LocalPosition;
        restRotation = Node.LocalRotation;
        isHead = Node.Name == "head";
    }

    protected override void OnStart()
    {
        fighter = Node.Owner.Get<Fighter>();
        body = Node.Owner.Get<Body>();
    }

    /// <summary>Puts the limb back where it was built.</summary>
    public void ResetPos() => Node.LocalPosition = orignPos;

    /// <summary>The health behind a node, as <see cref="Health.Of"/> finds it.</summary>
    public static Health? GetHealth(Node node) => Health.Of(node);

    protected override void OnUpdate()
    {
        if (fighter is null || fighter.health <= 0f)
            return;
        if (isHead)
            Nod();
        else
            SwingArm();
    }

    private void Nod()
    {
        if (body is not null && body.Velocity.Length() < StillSpeed)
            return;
        if (time >= SwingTime)
        {
            Node.LocalRotation = restRotation;
            time = 0f;
            left = !left;
            return;
        }
        time += Time.Delta;
        Node.LocalRotation = Mathf.LerpAngle(restRotation, left ? NodAngle : -NodAngle, time * 2f);
    }

    private void SwingArm()
    {
        GunPosition? mount = fighter!.gunPos;
        if (mount is { hasGun: true } or { gunRB: not null })
            return;
        Vector2 aim = mount?.joystick ?? Vector2.Zero;
        if (aim.LengthSquared() >= 1e-10f || time >= SwingTime)
        {
            time = 0f;
            left = !left;
            angle = Rng.Motion.Range(0f, ForearmBend);
            return;
        }
        time += Time.Delta;
        float target =
            Node.Name.Contains("arm2") ? angle
            : left ? UpperArmBack
            : UpperArmForward;
        if (Node.Get<Body>() is { } limb)
            limb.AddTorque(
                (Mathf.DeltaAngle(Node.LocalRotation, target) - limb.AngularVelocity * 0.05f) * ArmSwingTorque
            );
    }

    /// <summary>Torque per degree that swings an idle arm towards its pose.</summary>
    private const float ArmSwingTorque = 0.02f;

    protected override void OnContact(Contact contact)
    {
        Health? other = GetHealth(contact.Other.Node);
        if (other is not null && other.Node.Owner != Node.Owner && fighter?.gunPos?.targeting is { } targeting)
            targeting.mainTarget = other;
        if (!isHead)
            return;
        TouchHead(contact.Other, solid: true);
        StartStuckCheck();
    }

    protected override void OnContactStay(Contact contact)
    {
        if (isHead)
            TouchHead(contact.Other, solid: true);
    }

    protected override void OnContactEnd(Contact contact) => LeaveBridge(contact.Other);

    // A bridge is told by the sensor along its top, so the head touches one by overlapping that.
    protected override void OnTrigger(Contact contact)
    {
        if (!isHead || contact.Other.Tag != Tags.Bridge)
            return;
        isOnBrdige = true;
        StartStuckCheck();
    }

    protected override void OnTriggerStay(Contact contact)
    {
        if (isHead && contact.Other.Tag == Tags.Bridge)
            isOnBrdige = true;
    }

    protected override void OnTriggerEnd(Contact contact) => LeaveBridge(contact.Other);

    private void TouchHead(Collider other, bool solid)
    {
        if (other.Tag == Tags.Bridge)
            isOnBrdige = true;
        if (fighter is Player player)
        {
            if (solid && !player.isDownBridge)
                player.canJump = true;
        }
        else if (fighter is Bot bot && !bot.isDownBridge && isOnBrdige)
            bot.canJump = true;
    }

    private void LeaveBridge(Collider other)
    {
        if (other.Exists() && other.Tag == Tags.Bridge)
            isOnBrdige = false;
    }

    /// <summary>One check at a time counts the head's time on a bridge; it ends once the head is off.</summary>
    private void StartStuckCheck()
    {
        if (fighter is Bot { isDownBridge: false } bot && isOnBrdige && stuckCheck is not { Running: true })
            stuckCheck = Run(StuckCheck(bot));
    }

    // The time is never given back: once a bot's head has lain on bridges that long in all, the bot jumps as soon as
    // its head comes to lie on one again.
    private IEnumerable<Wait> StuckCheck(Bot bot)
    {
        while (isOnBrdige && bot.health > 0f)
        {
            stuckTime += Time.Delta;
            if (stuckTime >= StuckTimeToJump)
            {
                bot.Jump(bot.flip ? Vector2.Left : Vector2.Right, null, StuckJumpRate);
                isOnBrdige = false;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
