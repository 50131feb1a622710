/*
 * Turns a named haptic style into a gamepad rumble: each trigger passes its style to _PlayTaptic,
 * which looks up strength and seconds, starts the rumble and logs the style.
 */
namespace Kettlebrawl.Presentation;

/// <summary>Haptic feedback by style, felt as a rumble of the gamepad.</summary>
public static class TapticEngine
{
    public static void TriggerWarning() => _PlayTaptic("warning");

    public static void TriggerError() => _PlayTaptic("error");

    public static void TriggerSuccess() => _PlayTaptic("success");

    public static void TriggerLight() => _PlayTaptic("light");

    public static void TriggerMedium() => _PlayTaptic("medium");

    public static void TriggerHeavy() => _PlayTaptic("heavy");

    /// <summary>
    /// Has no arm of its own in the switch, so it gets the default pulse of 0.2 for 0.04 seconds.
    /// </summary>
    public static void TriggerSelectionChange() => _PlayTaptic("selectionChange");

    private static void _PlayTaptic(string style)
    {
        // An unknown style doesn't throw; it falls to the weakest, shortest pulse.
        var (strength, seconds) = style switch
        {
            "warning" => (0.6f, 0.2f),
            "error" => (0.9f, 0.3f),
            "success" => (0.5f, 0.15f),
            "light" => (0.3f, 0.06f),
            "medium" => (0.6f, 0.08f),
            "heavy" => (1f, 0.12f),
            _ => (0.2f, 0.04f),
        };
        Input.Rumble(strength, seconds);
        AppDebug.Log("_PlayTaptic " + style);
    }
}
