namespace Kettlebrawl.Foundation;

/// <summary>The one standard vibration, which on a desktop is a rumble of the gamepad.</summary>
public static class AndroidVibration
{
    private const float Strength = 0.7f;
    private const float Seconds = 0.4f;

    public static void Vibrate() => Input.Rumble(Strength, Seconds);
}
