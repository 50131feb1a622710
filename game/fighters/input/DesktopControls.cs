namespace Kettlebrawl.Fighters;

/// <summary>
/// Feeds keyboard, mouse and gamepad into the on-screen sticks and buttons, so that the game sees one kind of input.
/// The aim stick hears a drag every frame while it is held, which lets a held, unmoving mouse give an aimed shot.
/// </summary>
public sealed class DesktopControls : Component
{
    /// <summary>How far a gamepad stick must lean before it counts.</summary>
    private const float PadDeadZone = 0.3f;

    public required InputSelector selector;

    private bool mouseAiming;
    private bool padAiming;
    private bool skillAiming;
    private bool jumpHeld;
    private bool moving;

    protected override void OnUpdate()
    {
        Move();
        Jump();
        Aim();
        Skill();
        Transform();
        SwitchHands();
    }

    /// <summary>Q, or the pad's Y, does what a click on the weapon box does.</summary>
    private void SwitchHands()
    {
        if (Input.Pressed(Key.Q) || Input.Pressed(PadButton.Y))
            (selector.weaponBox ?? WeaponBoxSC.Instance.IfExists())?.SwitchHands();
    }

    /// <summary>F, or the left shoulder, presses the transformation button.</summary>
    private void Transform()
    {
        if (selector.TransformCon is not { Available: true } button)
            return;
        if (Input.Pressed(Key.F) || Input.Pressed(PadButton.LeftShoulder))
        {
            button.MouseDown();
            button.MouseUp();
        }
    }

    private void Move()
    {
        Vector2 keys = new(
            (Held(Key.D, Key.Right) ? 1f : 0f) - (Held(Key.A, Key.Left) ? 1f : 0f),
            (Held(Key.W, Key.Up) ? 1f : 0f) - (Held(Key.S, Key.Down) ? 1f : 0f)
        );
        Vector2 stick = Input.LeftStick.Length() > PadDeadZone ? Input.LeftStick : Vector2.Zero;
        Vector2 direction = keys != Vector2.Zero ? keys : stick;
        LeftJoystick left = selector.leftJoystick;
        if (direction != Vector2.Zero)
        {
            left.Drag(direction);
            moving = true;
        }
        else if (moving)
        {
            left.PointerUp();
            moving = false;
        }
    }

    private void Jump()
    {
        bool held = Input.Held(Key.Space) || Input.Held(PadButton.A) || Input.Held(PadButton.LeftTrigger);
        if (held == jumpHeld)
            return;
        jumpHeld = held;
        if (held)
            selector.JumpBtnController.DownState();
        else
            selector.JumpBtnController.UpState();
    }

    private void Aim()
    {
        RightJoystick stick = selector.rightJoystick;
        if (Input.Pressed(MouseButton.Left) && !Pointer.IsOverWidget)
        {
            mouseAiming = true;
            stick.PointerDown();
        }
        if (mouseAiming)
        {
            stick.Drag(TowardsCursor());
            if (!Input.Held(MouseButton.Left))
            {
                mouseAiming = false;
                stick.PointerUp();
            }
            return;
        }

        Vector2 pad = Input.RightStick;
        if (pad.Length() > PadDeadZone)
        {
            if (!padAiming)
                stick.PointerDown();
            padAiming = true;
            stick.Drag(pad);
        }
        else if (padAiming)
        {
            padAiming = false;
            stick.PointerUp();
        }
        else if (Input.Pressed(PadButton.RightTrigger))
        {
            // A quick shot is a touch that never drags.
            stick.PointerDown();
            stick.PointerUp();
        }
    }

    private void Skill()
    {
        RightJoystick stick = selector.skillStick;
        bool held = Input.Held(Key.E) || Input.Held(MouseButton.Right) || Input.Held(PadButton.RightShoulder);
        if (held && !skillAiming)
        {
            skillAiming = true;
            selector.skillButton.DownState();
            stick.PointerDown();
        }
        if (!skillAiming)
            return;
        Vector2 pad = Input.RightStick;
        stick.Drag(Input.UsingPad && pad.Length() > PadDeadZone ? pad : TowardsCursor());
        if (!held)
        {
            skillAiming = false;
            selector.skillButton.UpState();
            stick.PointerUp();
        }
    }

    /// <summary>From the fighter to the cursor, as a full lean of the stick.</summary>
    private Vector2 TowardsCursor()
    {
        if (selector.pl is not { } fighter)
            return Vector2.Zero;
        Vector2 from = fighter.gunPos?.Node.Position ?? fighter.Node.Position;
        Vector2 offset = Camera.ScreenToWorld(Input.Cursor) - from;
        return offset.LengthSquared() < 1e-6f ? Vector2.UnitX * (fighter.flip ? -1f : 1f) : Vector2.Normalize(offset);
    }

    private static bool Held(Key a, Key b) => Input.Held(a) || Input.Held(b);
}
