namespace Kettlebrawl.Fighters;

/// <summary>The move stick: a direction of length at most 1.</summary>
public sealed class LeftJoystick : Component
{
    public bool joystickStaysInFixedPosition;
    public bool joystickStaysUnderPointer;

    /// <summary>The knob travels the background's size divided by this.</summary>
    public float joystickHandleDistance = 4f;

    public Vector2 inputVector;

    /// <summary>The last direction of a drag, kept after release.</summary>
    public Vector2 inputVectorNotReset;

    public Vector2 unNormalizedInput;
    public Player? player;

    /// <summary>Moves the knob of the on-screen stick; the controls' picture follows it.</summary>
    public Action<Vector2>? knobMoved;

    public Vector2 GetInputDirection() => new(inputVector.X, inputVector.Y);

    public Vector2 GetInputDirNotReset() => inputVectorNotReset;

    public void SetInputDirection(Vector2 direction)
    {
        inputVector = direction;
        knobMoved?.Invoke(direction);
    }

    /// <summary>A drag to a point of the stick's square, from -1 to 1 on each side.</summary>
    public void Drag(Vector2 d)
    {
        unNormalizedInput = d;
        Vector2 limited = JoystickMath.Limit(d);
        inputVector = limited;
        inputVectorNotReset = inputVector;
        knobMoved?.Invoke(limited);
    }

    /// <summary>A finger came down on the stick.</summary>
    public void PointerDown(Vector2 d)
    {
        if (player is { isTutorial: true, inputManager.DisableMove: true })
        {
            inputVector = Vector2.Zero;
            return;
        }
        Drag(d);
    }

    public void PointerUp()
    {
        inputVector = Vector2.Zero;
        knobMoved?.Invoke(Vector2.Zero);
    }

    public void SetPlayer(Player fighter) => player = fighter;

    protected override void OnActivated() => SetInputDirection(Vector2.Zero);

    protected override void OnDeactivated() => SetInputDirection(Vector2.Zero);
}

/// <summary>The arithmetic that both sticks share.</summary>
public static class JoystickMath
{
    /// <summary>A direction cut to length 1, and nothing for a direction too short to mean anything.</summary>
    public static Vector2 Limit(Vector2 d)
    {
        float length = d.Length();
        return length <= 1e-5f ? Vector2.Zero
            : length > 1f ? d / length
            : d;
    }
}
