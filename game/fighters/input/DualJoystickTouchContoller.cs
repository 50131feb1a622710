namespace Kettlebrawl.Fighters;

/// <summary>The pair of sticks of the two-stick layouts, and their jump button.</summary>
public sealed class DualJoystickTouchContoller : Component
{
    public static DualJoystickTouchContoller? Instance;

    public bool tutorial;
    public required ButtonCon.ButtonController jumpButton;
    public required LeftJoystick leftJoystick;
    public required RightJoystick rightJoystick;
    public bool leftJoystickAlwaysVisible = true;
    public bool rightJoystickAlwaysVisible = true;

    /// <summary>The highest share of the screen's height at which a touch counts.</summary>
    public float maxHeight = 0.9f;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    public void SetJoystickVisible() { }
}
