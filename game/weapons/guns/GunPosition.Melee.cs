namespace Kettlebrawl.Weapons;

// Bare hands: when the fists come up, and the swing of a punching arm.
public sealed partial class GunPosition
{
    /// <summary>The control layout in which the fists come up on contact, not on aiming.</summary>
    private const int MoveAndShootLayout = 2;

    /// <summary>Seconds after a punch before the arms settle back.</summary>
    private const float PunchHold = 0.6f;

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

    /// <summary>Swings one arm out for a punch: index 1 the left, 0 the right.</summary>
    public void SetArmPunch(int index)
    {
        CancelCalls(ResetArms);
        for (int i = 0; i < armsRB.Length; i++)
        {
            if (armsRB[i] is not { } arm)
                continue;
            arm.LocalRotation = i == index ? 90f : 0f;
            arm.LocalPosition = i == index ? new Vector2(i != 0 ? 1.8f : 0f, 0.5f) : ListArmPos.ElementAtOrDefault(i);
        }
        for (int i = 0; i < shoulders.Count; i++)
            shoulders[i].LocalRotation = i == index ? 60f : 0f;
        After(PunchHold, ResetArms);
    }

    public void ResetArms()
    {
        for (int i = 0; i < armsRB.Length && i < ListArmPos.Count; i++)
        {
            if (armsRB[i] is { } arm)
            {
                arm.LocalPosition = ListArmPos[i];
                arm.LocalRotation = 0f;
            }
        }
    }
}
