namespace Kettlebrawl.Fighters;

/// <summary>
/// The aim stick. It aims only once a touch has been dragged for a moment, so that a quick tap never turns the aim;
/// on release it fires an aimed shot, a quick shot at the chosen target, or both.
/// </summary>
public sealed class RightJoystick : Component
{
    /// <summary>Seconds of dragging before the stick aims, and the longest touch that is still a tap.</summary>
    public const float AimDelay = 0.15f;

    /// <summary>Seconds of dragging after which a release with the knob out is an aimed shot.</summary>
    public const float FireDelay = 0.1f;

    /// <summary>The least knob travel that aims, as a share of <see cref="maxAimDistance"/>.</summary>
    public static float aim_offset = 0.25f;

    public bool joystickStaysInFixedPosition;
    public bool joystickStaysUnderPointer;
    public float joystickHandleDistance = 3f;
    public ButtonCon.ButtonController? buttonController;

    /// <summary>How far the knob can travel, in the stick's own units.</summary>
    public float maxAimDistance = 1f;

    public Vector2 inputVector;
    public Vector2 unNormalizedInput;

    /// <summary>Where the knob stands, in the same units as <see cref="maxAimDistance"/>.</summary>
    public Vector2 knobPosition;

    /// <summary>Seconds that the present touch has been dragged.</summary>
    public float time;

    public event Action? Fire;
    public event Action? TapFire;

    public CustomWeaponController? weapon;
    public bool isTut;
    public Action<Vector2>? knobMoved;

    protected override void OnStart() => isTut = UtilitySC.isTutorial;

    protected override void OnActivated() => SetInputVector(Vector2.Zero);

    protected override void OnDeactivated() => SetInputVector(Vector2.Zero);

    /// <summary>The aim, once the touch has been dragged long enough.</summary>
    public Vector2 GetInputDirection()
    {
        if (time <= AimDelay)
            return Vector2.Zero;
        float length = inputVector.Length();
        return length <= 1e-5f ? Vector2.Zero : inputVector / length;
    }

    public bool CanAim() => maxAimDistance > 0f && knobPosition.Length() / maxAimDistance >= aim_offset;

    public bool CheckVector() => CanAim();

    public void DisableInputVector() => SetInputVector(Vector2.Zero);

    public void SetInputVector(Vector2 vector)
    {
        inputVector = vector;
        knobPosition = vector * maxAimDistance;
        knobMoved?.Invoke(vector);
    }

    public void AttachWeaponController(CustomWeaponController controller) => weapon = controller;

    /// <summary>Hears the stick's aimed and quick releases; a pair that it hears already is not added again.</summary>
    public void Bind(Action fire, Action tapFire)
    {
        Unbind(fire, tapFire);
        Fire += fire;
        TapFire += tapFire;
    }

    public void Unbind(Action fire, Action tapFire)
    {
        Fire -= fire;
        TapFire -= tapFire;
    }

    public void PointerDown() => buttonController?.DownState();

    /// <summary>One drag event to a point of the stick's square; only drags advance the touch's time.</summary>
    public void Drag(Vector2 d)
    {
        unNormalizedInput = d;
        Vector2 limited = JoystickMath.Limit(d);
        inputVector = limited;
        knobPosition = limited * maxAimDistance;
        knobMoved?.Invoke(limited);
        time += Time.Delta;
    }

    public void PointerUp()
    {
        buttonController?.UpState();
        weapon?.needSwordAttack = true;
        bool tapWanted = UtilitySC.isTutorial && TutorialMG.instance.IfExists() is { tap: true };
        if (!isTut || !tapWanted)
        {
            if (time > FireDelay && Fire is not null && CanAim())
                Fire();
        }
        if (!isTut || tapWanted)
        {
            if (time <= AimDelay)
                TapFire?.Invoke();
        }
        time = 0f;
        SetInputVector(Vector2.Zero);
    }
}
