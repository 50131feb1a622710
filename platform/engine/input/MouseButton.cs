namespace Kettlebrawl.Engine;

/// <summary>The buttons of the mouse. Widgets answer to the left one.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
