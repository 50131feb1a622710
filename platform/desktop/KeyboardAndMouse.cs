/*
 * Passes keys and typed characters to InputFeed as the window reports them, while mouse buttons
 * wait in a queue until Poll. MainWindow calls Poll before an update's frames of logic; it replays
 * the queued clicks in order, then reads the cursor and wheel as they are now.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;
using Xna = Microsoft.Xna.Framework;

namespace Kettlebrawl.Desktop;

/// <summary>Feeds the keyboard and the mouse to the engine. Buttons come as events, since polling would miss a quick tap.</summary>
internal sealed class KeyboardAndMouse
{
    private const float WheelUnitsPerNotch = 120f;

    /// <summary>
    /// Static because Watch, a native callback, has no instance to reach.
    /// </summary>
    private static readonly Queue<Sdl.MouseButtonEvent> Clicks = [];

    private readonly Xna.GameWindow window;
    /// <summary>
    /// The wheel's reading at the last Poll. MonoGame's value is a running total, so only the
    /// difference counts: from 240 to 480 is two notches.
    /// </summary>
    private int wheel;

    public unsafe KeyboardAndMouse(Xna.GameWindow window)
    {
        this.window = window;
        window.KeyDown += (_, press) => Report(press.Key, down: true);
        window.KeyUp += (_, press) => Report(press.Key, down: false);
        window.TextInput += (_, typed) => InputFeed.Type(typed.Character);
        Sdl.AddEventWatch(&Watch, 0);
    }

    public void Poll()
    {
        while (Clicks.TryDequeue(out Sdl.MouseButtonEvent click))
        {
            // The cursor goes first to where the click happened, so that a press counts there even
            // if the mouse has moved on since.
            MoveCursor(click.X, click.Y);
            if (ButtonOf(click.Button) is { } button)
                InputFeed.Set(button, click.Type == Sdl.MouseButtonDown);
        }
        MouseState mouse = Mouse.GetState();
        MoveCursor(mouse.X, mouse.Y);
        InputFeed.TurnWheel((mouse.ScrollWheelValue - wheel) / WheelUnitsPerNotch);
        wheel = mouse.ScrollWheelValue;
    }

    /// <summary>
    /// Called by SDL for every event, so it filters by type first. The event is copied, as the
    /// pointer holds only during the call.
    /// </summary>
    [UnmanagedCallersOnly]
    private static unsafe int Watch(nint state, Sdl.MouseButtonEvent* happened)
    {
        if (happened->Type is Sdl.MouseButtonDown or Sdl.MouseButtonUp)
            Clicks.Enqueue(*happened);
        return 0;
    }

    private static void Report(Keys pressed, bool down)
    {
        if (KeyOf(pressed) is { } key)
            InputFeed.Set(key, down);
    }

    private static MouseButton? ButtonOf(byte number) =>
        number switch
        {
            1 => MouseButton.Left,
            2 => MouseButton.Middle,
            3 => MouseButton.Right,
            _ => null,
        };

    /// <summary>
    /// Digits are mapped by offset, so NumPad7 gives D7, which needs Key's digits to be
    /// consecutive. Keys not listed are matched by name, and one without a namesake gives null,
    /// which Report drops.
    /// </summary>
    private static Key? KeyOf(Keys key) =>
        key switch
        {
            >= Keys.NumPad0 and <= Keys.NumPad9 => Key.D0 + (key - Keys.NumPad0),
            Keys.Back => Key.Backspace,
            Keys.LeftShift or Keys.RightShift => Key.Shift,
            Keys.LeftControl or Keys.RightControl => Key.Control,
            Keys.LeftWindows or Keys.RightWindows when OperatingSystem.IsMacOS() => Key.Control,
            Keys.LeftAlt or Keys.RightAlt => Key.Alt,
            _ => Enum.TryParse(Enum.GetName(key), out Key sameName) ? sameName : null,
        };

    /// <summary>
    /// The window's size is read at each call, so the conversion follows a resize.
    /// </summary>
    private void MoveCursor(int x, int y) =>
        InputFeed.MoveCursor(
            Screen.FromWindow(new Vector2(x, y), new Vector2(window.ClientBounds.Width, window.ClientBounds.Height))
        );
}
