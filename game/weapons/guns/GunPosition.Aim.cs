namespace Kettlebrawl.Weapons;

// Each frame: where the aim comes from, the gun and the arms turned toward it, and the hands flipped with it.
public sealed partial class GunPosition
{
    /// <summary>Degrees of an arm's world turn at rest, and of a shoulder's while aiming and at rest.</summary>
    private const float RestArm = 20f;

    private const float AimShoulder = -20f;
    private const float RestShoulder = -10f;

    protected override void OnUpdate()
    {
        if (!Owned)
        {
            if (gunRB.Exists() && rawJoystick == Vector2.Zero && Mathf.DeltaAngle(gunRB.Node.Rotation, 0f) != 0f)
                OrientGun(Vector2.UnitX);
            return;
        }
        if (type == CharacterType.Player && player.Exists())
            joystick = rawJoystick = stickJoystick;
        if (gunRB.Exists())
        {
            if (type == CharacterType.Bot)
                AimAtCombatTarget();
            else if (GetGunController() is { isCanUseSkill: true } && skillJoystick != Vector2.Zero)
                joystick = rawJoystick = Vector2.Normalize(skillJoystick);
            OrientGun(joystick);
            PoseArms();
        }
        bool bodyFlip = type == CharacterType.Bot ? bot.IfExists()?.flip ?? flip : flip;
        MeleeCheck();
        FollowAim(bodyFlip);
    }

    /// <summary>A bot aims at its combat target while that is near enough, and level otherwise.</summary>
    private void AimAtCombatTarget()
    {
        OrientGun(joystick);
        Node? target = bot.IfExists()?.commander.IfExists()?.targetForCombat.IfExists()?.Node;
        Vector2 to = target.Exists() && target.ActiveInScene ? target.Position - gunRB!.Position : Vector2.Zero;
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

    /// <summary>Turns the held gun along an aim, mirrored while the hands face left.</summary>
    private void OrientGun(Vector2 aim)
    {
        if (!gunRB.Exists())
            return;
        Node gun = gunRB.Node;
        Vector2 dir = aim.Length() > ZeroAim ? Vector2.Normalize(aim) : Vector2.UnitX * (flip ? -1f : 1f);
        float parentSign = Mathf.Sign(Node.WorldScale.X);
        float size = MathF.Abs(gunScale.X) < ZeroAim ? 1f : MathF.Abs(gunScale.X);
        gun.LocalScale = new Vector2((flip ? -size : size) * parentSign, gunScale.Y == 0f ? 1f : gunScale.Y);
        gun.Position = Node.Position + new Vector2(flip ? -GripOffset.X : GripOffset.X, GripOffset.Y);
        gun.Rotation = (flip ? -dir : dir).Angle();
    }

    /// <summary>The arms follow the gun's turn; the shoulders drop a little.</summary>
    private void PoseArms()
    {
        if (!gunRB.Exists())
            return;
        float z = Mathf.Repeat(gunRB.Node.Rotation, 360f);
        float armTurn = gunRB.Node.WorldScale.X < 0f ? z - 90f : z + 90f;
        if (ListArmPos.Count > 0)
        {
            for (int i = 0; i < armsRB.Length; i++)
            {
                if (armsRB[i] is not { } arm)
                    continue;
                arm.Rotation = armTurn;
                arm.LocalPosition = ListArmPos[Math.Min(i, ListArmPos.Count - 1)];
            }
        }
        for (int i = 0; i < shoulders.Count; i++)
        {
            shoulders[i].LocalRotation = AimShoulder;
            shoulders[i].LocalPosition = ListShoulderPos[i];
        }
    }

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
                player.MoveToTheLeft();
            else
                player.MoveToTheRight();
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
