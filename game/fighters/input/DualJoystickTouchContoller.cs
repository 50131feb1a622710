namespace Kettlebrawl.Fighters;

/// <summary>The pair of sticks of the two-stick layouts, their pictures, and their jump button.</summary>
public sealed class DualJoystickTouchContoller : Component, IOneOfAKind<DualJoystickTouchContoller>
{
    /// <summary>The scene of the tutorial in which the sticks show.</summary>
    private const string SticksTutorial = "Tutorial 2";

    public static DualJoystickTouchContoller? Instance => OneOfAKind<DualJoystickTouchContoller>.Current;

    /// <summary>The tutorial's rule: the sticks show only in the lesson that teaches them.</summary>
    public bool tutorial;

    public required ButtonCon.ButtonController jumpButton;
    public required LeftJoystick leftJoystick;
    public required RightJoystick rightJoystick;

    /// <summary>The sticks' pictures on the controls' canvas.</summary>
    public JoystickPicture? leftJoystickBackgroundImage;

    public JoystickPicture? rightJoystickBackgroundImage;
    public bool leftJoystickAlwaysVisible = true;
    public bool rightJoystickAlwaysVisible = true;

    /// <summary>The highest share of the screen's height at which a touch counts.</summary>
    public float maxHeight = 0.9f;

    /// <summary>While the battle blocks input, the sticks are left as they are.</summary>
    public Node? blocker;

    protected override void OnCreated()
    {
        tutorial = UtilitySC.isTutorial;
        blocker = MultiplayerManager.instance.IfExists()?.inputBlocker;
    }

    /// <summary>A stick whose picture has drifted from what the layout wants gets it back.</summary>
    protected override void OnFixedUpdate()
    {
        blocker ??= MultiplayerManager.instance.IfExists()?.inputBlocker;
        if (tutorial || blocker is { Active: true })
            return;
        if (leftJoystickBackgroundImage is { } left && left.shown != leftJoystickAlwaysVisible)
            left.shown = leftJoystickAlwaysVisible;
        if (rightJoystickBackgroundImage is { } right && right.shown != rightJoystickAlwaysVisible)
            right.shown = rightJoystickAlwaysVisible;
    }

    /// <summary>Each stick shows exactly when the layout keeps it visible; in the tutorial only in its own lesson.</summary>
    public void SetJoystickVisible()
    {
        bool allowed = !tutorial || Scenes.Active.Name == SticksTutorial;
        leftJoystickBackgroundImage?.shown = leftJoystickAlwaysVisible && allowed;
        rightJoystickBackgroundImage?.shown = rightJoystickAlwaysVisible && allowed;
    }
}
