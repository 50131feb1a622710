namespace Kettlebrawl.Engine;

/// <summary>The buttons of the gamepad. A trigger counts as a button once it is pulled about half way.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Up,
    Down,
    Left,
    Right,
}
