namespace Kettlebrawl.Weapons;

// Each frame: where the aim comes from, the gun and the arms turned toward it, and the hands flipped with it.
public sealed partial class GunPosition
{
    /// <summary>Degrees of an arm's world turn at rest, and of a shoulder's while aiming and at rest.</summary>
    private const float RestArm = 20f;

    /// <summary>How far along a straight arm the grip sits: the fist closes round it a little short of the tip.</summary>
    private const float ReachFraction = 0.92f;
    private const float RestShoulder = -10f;

    protected override void OnUpdate()
    {
        if (!Owned)
        {
            // The other peer's fighter shows the aim that its owner streams, level when there is none.
            OrientGun(rawJoystick == Vector2.Zero ? Vector2.UnitX * (flip ? -1f : 1f) : joystick);
            return;
        }
        if (type == CharacterType.Player && player.Exists() && !HoldsQuickShot)
            joystick = rawJoystick = stickJoystick;
        if (gunRB.Exists())
        {
            if (type == CharacterType.Bot)
                AimAtCombatTarget();
            else if (GetGunController() is { isCanUseSkill: true } && SkillAim() is { } skill)
                joystick = rawJoystick = skill;
            OrientGun(joystick);
            PoseArms();
        }
        bool bodyFlip = type == CharacterType.Bot ? bot.IfExists()?.flip ?? flip : player.IfExists()?.flip ?? flip;
        MeleeCheck();
        HoldPunch();
        FollowAim(bodyFlip);
    }

    /// <summary>
    /// A quick shot under way, the stick untouched: the gun stays turned along the shot until it is over, instead of
    /// swinging back level while its bullets still leave it.
    /// </summary>
    private bool HoldsQuickShot => stickJoystick == Vector2.Zero && GetGunController() is { tapShot: true };

    private Vector2? SkillAim() => skillJoystick.Length() > ZeroAim ? Vector2.Normalize(skillJoystick) : null;

    /// <summary>
    /// A bot aims at its combat target while that is near enough, and level otherwise; as the player's quick shot
    /// does, from the chest at a target within the gun's length.
    /// </summary>
    private void AimAtCombatTarget()
    {
        OrientGun(joystick);
        Node? target = bot.IfExists()?.CombatTarget.IfExists()?.Node;
        Vector2 to =
            target.Exists() && target.ActiveInScene && GetGunController() is { } gun
                ? gun.AimAt(target, Node.Position)
                : Vector2.Zero;
        joystick = to.Length() < BotReach && to.Length() > ZeroAim ? Vector2.Normalize(to) : Vector2.Zero;
        rawJoystick = joystick;
        if (joystick == Vector2.Zero)
            OrientGun(Vector2.UnitX);
    }

    /// <summary>The hands follow the sign of the aim, or the body when the aim is straight up or down.</summary>
    private void FollowAim(bool bodyFlip)
    {
        bool? turnLeft = joystick.X switch
        {
            < 0f when !flip => true,
            > 0f when flip => false,
            0f when bodyFlip != flip => bodyFlip,
            _ => null,
        };
        if (turnLeft is not { } left)
            return;
        if (Realtime.InRoom && view is not null)
            view.Send(left ? FlippedHandsCall : NormalHandsCall, view.Id);
        else if (left)
            SetFlippedGunHands();
        else
            SetNormalGunHands();
    }

    /// <summary>Turns the held gun along an aim, mirrored while the hands face left, with its grip in the fist.</summary>
    private void OrientGun(Vector2 aim)
    {
        if (!gunRB.Exists())
            return;
        Node gun = gunRB.Node;
        Vector2 dir = aim.Length() > ZeroAim ? Vector2.Normalize(aim) : Vector2.UnitX * (flip ? -1f : 1f);
        float parentSign = Mathf.Sign(Node.WorldScale.X);
        float size = MathF.Abs(gunScale.X) < ZeroAim ? 1f : MathF.Abs(gunScale.X);
        gun.LocalScale = new Vector2((flip ? -size : size) * parentSign, gunScale.Y == 0f ? 1f : gunScale.Y);
        Vector2 grip =
            armsRB[1] is { } near && ReachForGun(near, dir) is { } fist
                ? fist
                : Node.Position + new Vector2(flip ? -GripOffset.X : GripOffset.X, GripOffset.Y);
        if (twoHands && armsRB[0] is { } far)
            ReachForGun(far, dir);
        gun.Position = grip;
        gun.Rotation = (flip ? -dir : dir).Angle();
    }

    /// <summary>
    /// Stretches an arm from its shoulder along the aim, both segments in line, and gives where its fist ends up.
    /// </summary>
    internal static Vector2? Reach(Node forearm, Vector2 dir)
    {
        if (forearm.Parent is not { } upper || upper.Get<HingeJoint>() is not { } shoulderJoint)
            return null;
        float half = shoulderJoint.Anchor.Length();
        Vector2 shoulder = upper.ToWorld(shoulderJoint.Anchor);
        float turn = dir.Angle() + 90f;
        upper.Place(shoulder + dir * half, turn);
        forearm.LocalPose = new Pose(new Vector2(0f, -2f * half), 0f, forearm.LocalScale);
        return shoulder + dir * (ReachFraction * 4f * half);
    }

    /// <summary>
    /// Poses an arm along the aim for the frame's picture, remembering where the physics had it. The pose is not the
    /// body's: arm segments set in place on their hinges would tug the chest with every frame, and a fighter with a
    /// gun would jump and run otherwise than one without.
    /// </summary>
    private Vector2? ReachForGun(Node forearm, Vector2 dir)
    {
        if (forearm.Parent is not { } upper)
            return null;
        foreach (Node segment in (ReadOnlySpan<Node>)[upper, forearm])
        {
            if (!HoldsPhysicsPose(segment))
                physicsPoses.Add((segment, segment.LocalPose));
        }
        return Reach(forearm, dir);
    }

    /// <summary>A plain search: a lambda here would cost an allocation for every arm of every fighter every frame.</summary>
    private bool HoldsPhysicsPose(Node segment)
    {
        foreach ((Node held, _) in physicsPoses)
        {
            if (held == segment)
                return true;
        }
        return false;
    }

    /// <summary>The arm segments posed since the last physics step, and where the physics had left them.</summary>
    private readonly List<(Node Segment, Pose Pose)> physicsPoses = [];

    /// <summary>Before each physics step the posed arms go back to where the physics had them.</summary>
    protected override void OnFixedUpdate()
    {
        foreach ((Node segment, Pose pose) in physicsPoses)
        {
            if (segment.Exists())
                segment.LocalPose = pose;
        }
        physicsPoses.Clear();
    }

    /// <summary>While a gun is held the arms' pose is their reach toward it.</summary>
    private void PoseArms() { }

    /// <summary>Without a gun or an item in hand, arms and shoulders go back to rest.</summary>
    public void SetAfterGunState()
    {
        if (type != CharacterType.Player || !customController.Exists())
            return;
        hasGun = customController.hasWeapon;
        if (gunRB.Exists() || customController.hasWeapon)
            return;
        for (int i = 0; i < armsRB.Length && i < ListArmPos.Count; i++)
        {
            if (armsRB[i] is not { } arm)
                continue;
            arm.Rotation = RestArm;
            arm.LocalPosition = ListArmPos[i];
        }
        for (int i = 0; i < shoulders.Count; i++)
        {
            shoulders[i].LocalRotation = RestShoulder;
            shoulders[i].LocalPosition = ListShoulderPos[i];
        }
    }

    public void SetFlippedGunHands() => SetHands(left: true);

    public void SetNormalGunHands() => SetHands(left: false);

    private void SetHands(bool left)
    {
        if (melee && meleeCon.Exists())
        {
            if (left)
                meleeCon.SetFlippedJoints();
            else
                meleeCon.SetNormalJoints();
        }
        flip = left;
        if (dJoint is not null)
            dJoint.ConnectedAnchor = new Vector2(
                left ? -gunDefaultPosition.X : gunDefaultPosition.X,
                gunDefaultPosition.Y
            );
        if (type == CharacterType.Player && player.Exists())
        {
            if (left)
                player.TurnLeft();
            else
                player.TurnRight();
        }
        else if (type == CharacterType.Bot && bot.Exists())
        {
            if (left)
                bot.MoveToTheLeft();
            else
                bot.MoveToTheRight();
        }
        if (gunRB.Exists())
            OrientGun(joystick);
    }
}
