namespace Kettlebrawl.Engine;

/// <summary>Keyboard, mouse and gamepad as they stand in this frame. The host fills it through <see cref="InputFeed"/>.</summary>
public static class Input
{
    internal static readonly ButtonStates Keys = new();
    internal static readonly ButtonStates Mouse = new();
    internal static readonly ButtonStates Pad = new();

    /// <summary>Where the cursor is on the 1920×1080 screen, from the bottom left; outside it over the letterbox.</summary>
    public static Vector2 Cursor { get; internal set; }

    /// <summary>Notches that the wheel turned in this frame; positive away from the player.</summary>
    public static float Wheel { get; internal set; }

    /// <summary>The printable characters typed in this frame.</summary>
    public static string TypedText { get; internal set; } = "";

    /// <summary>Length at most 1, y up, zero inside the dead zone.</summary>
    public static Vector2 LeftStick { get; internal set; }

    public static Vector2 RightStick { get; internal set; }

    /// <summary>Whether the gamepad, rather than keyboard or mouse, was touched last.</summary>
    public static bool UsingPad { get; internal set; }

    public static bool AnyPressed => Keys.AnyPressed || Mouse.AnyPressed || Pad.AnyPressed;

    public static string Clipboard
    {
        get => InputFeed.Devices.Clipboard;
        set => InputFeed.Devices.Clipboard = value;
    }

    public static bool Held(Key key) => Keys.Held((int)key);

    public static bool Pressed(Key key) => Keys.Pressed((int)key);

    public static bool Released(Key key) => Keys.Released((int)key);

    public static bool Held(MouseButton button) => Mouse.Held((int)button);

    public static bool Pressed(MouseButton button) => Mouse.Pressed((int)button);

    public static bool Released(MouseButton button) => Mouse.Released((int)button);

    public static bool Held(PadButton button) => Pad.Held((int)button);

    public static bool Pressed(PadButton button) => Pad.Pressed((int)button);

    public static bool Released(PadButton button) => Pad.Released((int)button);

    /// <summary>Shakes the gamepad, with a strength from 0 to 1, for some real seconds. The stronger of two wins.</summary>
    public static void Rumble(float strength, float seconds) => InputFeed.StartRumble(strength, seconds);
}
