namespace Kettlebrawl.Engine;

/// <summary>What the game asks of the host's devices. Without a window there is a private clipboard and no motor.</summary>
public class InputDevices
{
    public virtual string Clipboard { get; set; } = "";

    /// <summary>The gamepad motor's strength, 0 to 1; set only when it changes.</summary>
    public virtual float Rumble { get; set; }
}
