namespace Kettlebrawl.Fighters;

/// <summary>The layouts of the on-screen controls.</summary>
public enum InputType
{
    fixedJoysticks,
    floatJoysticks,
    moveAndShoot,
    joyAndButs,
}
