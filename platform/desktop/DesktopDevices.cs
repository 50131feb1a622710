/*
 * Copies the first gamepad's state into InputFeed and gives the engine the clipboard and rumble.
 * MainWindow installs an instance as InputFeed.Devices, and calls PollGamepad before an update's
 * frames of logic, only while the window is active.
 */
using Microsoft.Xna.Framework.Input;

namespace Kettlebrawl.Desktop;

/// <summary>The computer's clipboard and its first gamepad.</summary>
internal sealed class DesktopDevices : InputDevices
{
    private const int FirstPad = 0;
    private const float TriggerThreshold = 0.4f;

    /// <summary>
    /// The triggers are missing here because they report a pull from 0 to 1, which PollGamepad
    /// compares with TriggerThreshold.
    /// </summary>
    private static readonly (Buttons From, PadButton To)[] PadButtons =
    [
        (Buttons.A, PadButton.A),
        (Buttons.B, PadButton.B),
        (Buttons.X, PadButton.X),
        (Buttons.Y, PadButton.Y),
        (Buttons.Start, PadButton.Start),
        (Buttons.Back, PadButton.Back),
        (Buttons.LeftShoulder, PadButton.LeftShoulder),
        (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.DPadUp, PadButton.Up),
        (Buttons.DPadDown, PadButton.Down),
        (Buttons.DPadLeft, PadButton.Left),
        (Buttons.DPadRight, PadButton.Right),
    ];

    public override string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    /// <summary>
    /// Reading gives the value last set, not the pad's state; setting drives both motors equally.
    /// </summary>
    public override float Rumble
    {
        get;
        set
        {
            field = value;
            GamePad.SetVibration(FirstPad, value, value);
        }
    }

    public static void PollGamepad()
    {
        // No dead zone is applied, so the sticks' small resting offsets reach InputFeed too.
        GamePadState pad = GamePad.GetState(FirstPad, GamePadDeadZone.None);
        foreach ((Buttons from, PadButton to) in PadButtons)
            InputFeed.Set(to, pad.IsButtonDown(from));
        InputFeed.Set(PadButton.LeftTrigger, pad.Triggers.Left > TriggerThreshold);
        InputFeed.Set(PadButton.RightTrigger, pad.Triggers.Right > TriggerThreshold);
        InputFeed.SetSticks(pad.ThumbSticks.Left.ToNumerics(), pad.ThumbSticks.Right.ToNumerics());
    }
}
