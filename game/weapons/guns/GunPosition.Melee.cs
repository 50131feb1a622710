namespace Kettlebrawl.Weapons;

// Bare hands: when the fists come up, and the swing of a punching arm.
public sealed partial class GunPosition
{
    /// <summary>The control layout in which the fists come up on contact, not on aiming.</summary>
    private const int MoveAndShootLayout = 2;

    /// <summary>Seconds that a punching arm stays out.</summary>
    private const float PunchHold = 0.2f;

    private int? punchingArm;

    private bool ContactMelee =>
        type == CharacterType.Player && PlayerGlobalSettings.Instance.controlsType == MoveAndShootLayout;

    /// <summary>With a gun the fists are down; without one they come up as soon as the fighter aims.</summary>
    private void MeleeCheck()
    {
        if (gunRB.Exists())
        {
            melee = false;
            return;
        }
        if (!meleeCon.Exists() || ContactMelee)
            return;
        if (!melee && joystick != Vector2.Zero)
            SetMelee();
        else if (melee && joystick == Vector2.Zero)
            meleeCon.StopMelee();
    }

    public void SetMelee()
    {
        if (!meleeCon.Exists())
            return;
        if (flip)
            meleeCon.SetFlippedJoints();
        else
            meleeCon.SetNormalJoints();
        melee = true;
    }

    protected override void OnTrigger(Contact contact)
    {
        if (!meleeCon.Exists() || !MeleeMask.Contains(contact.Other.Layer))
            return;
        bool aiming = type == CharacterType.Bot && joystick != Vector2.Zero;
        if ((aiming || ContactMelee) && !melee && !gunRB.Exists())
            SetMelee();
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (meleeCon.Exists() && MeleeMask.Contains(contact.Other.Layer) && ContactMelee && melee)
            meleeCon.StopMelee();
    }

    private LayerMask MeleeMask => GlobalController.instance.gameSettings.layerMask.bodyLayerMask.Without(Node.Layer);

    /// <summary>Throws one arm out along the aim for a punch: index 1 the far arm, 0 the near one.</summary>
    public void SetArmPunch(int index)
    {
        CancelCalls(ResetArms);
        punchingArm = index;
        After(PunchHold, ResetArms);
    }

    /// <summary>The arms hang free again after a punch.</summary>
    public void ResetArms() => punchingArm = null;

    /// <summary>A punching arm stays stretched along the aim until it settles back.</summary>
    private void HoldPunch()
    {
        if (punchingArm is not { } index || gunRB.Exists() || armsRB[index == 1 ? 0 : 1] is not { } arm)
            return;
        Vector2 along = joystick.Length() > ZeroAim ? Vector2.Normalize(joystick) : Vector2.UnitX * (flip ? -1f : 1f);
        Reach(arm, along);
    }
}
