namespace Kettlebrawl.Fighters;

// The control layouts: which sticks and buttons each shows, how the sticks follow the pointer, and how see-through
// they are.
public sealed partial class InputSelector
{
    /// <summary>Applies the stored layout. Every layout is played as floating sticks.</summary>
    public void SetInput()
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        inputType = (InputType)record.controlsType;
        if (inputType != InputType.floatJoysticks)
        {
            inputType = InputType.floatJoysticks;
            record.controlsType = (int)InputType.floatJoysticks;
            record.SaveToDefaultPath(true, true);
        }
        SetFloatJoystick();
        SetFist();
    }

    /// <summary>Two sticks that stay where they are drawn, with the sticks' own jump button.</summary>
    public void SetFixedJoysticks()
    {
        ShowParts(sides: false, dual: true, rightSide: false, jump: true, rightStick: true, dualJump: true);
        SetStickFlags(leftJoystick, rightJoystick, fixedPosition: true, underPointer: false);
        ShowBothSticks();
        SetJoystFilled();
    }

    /// <summary>Two sticks, each under the finger that took it: the layout every battle plays.</summary>
    public void SetFloatJoystick()
    {
        ShowParts(sides: false, dual: true, rightSide: false, jump: true, rightStick: true, dualJump: false);
        SetStickFlags(leftJoystick, rightJoystick, fixedPosition: true, underPointer: true);
        ShowBothSticks();
        jumpButton?.Active = true;
        SetJoystFilled();
    }

    /// <summary>A move stick and one button that shoots.</summary>
    public void SetMoveShoot()
    {
        ShowParts(sides: false, dual: false, rightSide: true, jump: null, rightStick: false, dualJump: false);
        SetStickFlags(leftJoystick, null, fixedPosition: false, underPointer: true);
        dualController.leftJoystickAlwaysVisible = false;
        dualController.SetJoystickVisible();
        SetJoystFilled();
    }

    /// <summary>A move stick and the side buttons for jump and fire, half see-through.</summary>
    public void SetJoyWithButtons()
    {
        ShowParts(sides: true, dual: false, rightSide: false, jump: false, rightStick: false, dualJump: null);
        SetStickFlags(leftJoystick, null, fixedPosition: false, underPointer: false);
        leftJoystick.Enabled = true;
        dualController.leftJoystickAlwaysVisible = true;
        if (leftJoyImages.FirstOrDefault() is { } picture)
            picture.pad.AnchoredPosition = leftStartPos;
        dualController.SetJoystickVisible();
        SetJoystTransparent();
    }

    /// <summary>Shows or hides each part a layout decides; a part left null keeps its state.</summary>
    private void ShowParts(bool sides, bool dual, bool rightSide, bool? jump, bool rightStick, bool? dualJump)
    {
        sideButtons?.Active = sides;
        dualController.Enabled = dual;
        rightSideButObj?.Active = rightSide;
        if (jump is bool jumpShown)
            jumpButton?.Active = jumpShown;
        rightJoyObj?.Active = rightStick;
        leftJoyObj?.Active = true;
        if (dualJump is bool dualJumpShown)
            dualController.jumpButton.Node.Active = dualJumpShown;
    }

    private static void SetStickFlags(LeftJoystick left, RightJoystick? right, bool fixedPosition, bool underPointer)
    {
        left.joystickStaysInFixedPosition = fixedPosition;
        left.joystickStaysUnderPointer = underPointer;
        if (right is null)
            return;
        right.joystickStaysInFixedPosition = fixedPosition;
        right.joystickStaysUnderPointer = underPointer;
    }

    private void ShowBothSticks()
    {
        dualController.leftJoystickAlwaysVisible = dualController.rightJoystickAlwaysVisible = true;
        dualController.SetJoystickVisible();
    }

    /// <summary>The filled look: the sticks and side buttons nearly opaque.</summary>
    public void SetJoystFilled() => SetLookAlpha(FilledAlpha);

    /// <summary>The see-through look, except in the tutorial, which must be read at a glance.</summary>
    public void SetJoystTransparent()
    {
        if (!UtilitySC.SceneName.StartsWith("Tutorial", StringComparison.Ordinal))
            SetLookAlpha(semiTransparentAlpha);
    }

    private void SetLookAlpha(float alpha)
    {
        foreach (JoystickPicture picture in leftJoyImages.Concat(rightJoyImages))
            picture.alpha = alpha;
        foreach (Image image in sideButImages)
            image.Alpha = alpha;
    }
}
